// Goes before every shader. The art program's photos shade in the same way.
#if defined(LIT) || defined(GLOSSY)
uniform vec3 eye, toSun, sunLight, skyLight, bounceLight;

vec3 diffuseLight(vec3 normal, float glow)
{
    vec3 light = mix(bounceLight, skyLight, normal.y * 0.5 + 0.5) + sunLight * max(0.0, dot(normal, toSun));
    return mix(light, vec3(1.0), glow);
}

// Mirrors bright sky above and dark ground below, most at grazing angles, and adds the sun's highlight.
vec3 withGloss(vec3 color, vec3 normal, vec3 toEye, float gloss)
{
    float grazing = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    vec3 mirrored = reflect(-toEye, normal);
    vec3 surroundings = mix(bounceLight * 0.3, skyLight * 1.35, smoothstep(-0.05, 0.2, mirrored.y));
    float highlight = max(0.0, dot(mirrored, toSun));
    for (int squaring = 0; squaring < 5; squaring++)
        highlight *= highlight;
    return mix(color, surroundings, gloss * (0.07 + 0.4 * grazing * grazing * grazing)) + sunLight * (highlight * gloss);
}
#endif
