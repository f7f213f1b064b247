// Textures hold, and this writes, colours that are multiplied by their alpha.
uniform sampler2D image;
uniform vec3 fogLow, fogHigh;

in vec4 color;
#ifdef TEXTURED
in vec2 uv;
#endif
#ifdef FIELD
flat in float edge;
#endif
#ifdef GLOSSY
in vec4 normalAndGloss, toEyeAndGlow;
#endif
#ifdef FOG
in vec2 fog;
#endif

out vec4 pixel;

void main()
{
#ifdef BLENDED
    pixel = vec4(color.rgb * color.a, color.a);
#else
    pixel = vec4(color.rgb, 1.0);
#endif

#if defined(FIELD)
    float level = texture(image, uv).a;
    float levelsPerPixel = max(length(vec2(dFdx(level), dFdy(level))), 1e-4);
    pixel *= clamp((level - edge) / min(levelsPerPixel, 2.0 * edge) + 0.5, 0.0, 1.0);
#elif defined(TEXTURED)
    pixel *= texture(image, uv);
#endif

#ifdef GLOSSY
    vec3 normal = normalize(normalAndGloss.xyz);
    pixel.rgb = withGloss(pixel.rgb * diffuseLight(normal, toEyeAndGlow.w), normal, normalize(toEyeAndGlow.xyz), normalAndGloss.w * pixel.a);
#endif

#ifdef FOG
    vec2 haze = clamp(fog, 0.0, 1.0);
#ifdef ADDITIVE
    pixel.rgb *= 1.0 - haze.x;
#else
    pixel.rgb = mix(pixel.rgb, mix(fogLow, fogHigh, haze.y * (2.0 - haze.y)) * pixel.a, haze.x);
#endif
#endif

#ifdef ADDITIVE
    pixel.a = 0.0;
#endif
#ifdef STILL
    pixel = vec4(vec2(128.0 / 255.0), 0.0, 1.0) * pixel.a;
#endif
}
