layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texturePlace;
layout(location = 2) in vec4 paint;
layout(location = 3) in vec2 finish; // Gloss and glow; for a glyph, the level of its edge.
layout(location = 4) in vec3 localNormal;

uniform mat4 localToWorld, normalsToWorld, viewProjection;
uniform mat3x2 uvTransform;
uniform vec4 tint, fogDensityPlane, fogHeightPlane;

out vec4 color;
#ifdef TEXTURED
out vec2 uv;
#endif
#ifdef FIELD
flat out float edge;
#endif
#ifdef GLOSSY
out vec4 normalAndGloss, toEyeAndGlow;
#endif
#ifdef FOG
out vec2 fog; // Density and height, unclamped so that they stay true across a long face.
#endif

void main()
{
    vec4 world = localToWorld * vec4(position, 1.0);
    gl_Position = viewProjection * world;
    color = paint * tint;

#ifdef SKY
    gl_Position.z = gl_Position.w * 0.999999;
#endif
#ifdef TEXTURED
    uv = uvTransform * vec3(texturePlace, 1.0);
#endif
#ifdef FIELD
    edge = finish.x;
#endif
#if defined(LIT) || defined(GLOSSY)
    vec3 normal = normalize(mat3(normalsToWorld) * localNormal + 1e-9);
#endif
#ifdef LIT
    color.rgb = withGloss(color.rgb * diffuseLight(normal, finish.y), normal, normalize(eye - world.xyz), finish.x);
#endif
#ifdef GLOSSY
    normalAndGloss = vec4(normal, finish.x);
    toEyeAndGlow = vec4(eye - world.xyz, finish.y);
#endif
#ifdef FOG
    fog = vec2(dot(world, fogDensityPlane), dot(world, fogHeightPlane));
#endif
}
