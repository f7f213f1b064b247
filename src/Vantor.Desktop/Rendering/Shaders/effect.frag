uniform sampler2D source, second, sceneDepth;
uniform mat4 reprojection;
uniform vec4 focusCurve;
uniform vec3 farCorner;
uniform vec2 blurStep;
uniform float nearShare, velocityScale, smearLength, focusStrength;
uniform int reach; // Samples on each side of a pixel.

in vec2 uv;
out vec4 pixel;

// Velocities are stored around this level.
const float still = 128.0 / 255.0;

// From 0 at the camera to 1 at its far plane. A near share of 1 marks an orthographic camera, whose depth is already even.
float distanceShare()
{
    float depth = texture(sceneDepth, uv).r;
    return nearShare == 1.0 ? depth : nearShare / (1.0 - depth * (1.0 - nearShare));
}

vec4 blurAlong(vec2 stride)
{
    vec4 sum = vec4(0.0);
    float weights = 0.0;
    for (int i = -reach; i <= reach; i++)
    {
        float weight = exp(-2.0 * float(i * i) / float((reach + 1) * (reach + 1)));
        sum += texture(source, uv + stride * float(i)) * weight;
        weights += weight;
    }
    return sum / weights;
}

void main()
{
#if defined(VELOCITY)
    vec4 before = reprojection * vec4(vec3(uv * 2.0 - 1.0, 1.0) * farCorner * distanceShare(), 1.0);
    pixel = vec4((uv - (before.xy / max(before.w, 1e-4) * 0.5 + 0.5)) * velocityScale + still, 0.0, 1.0);
#elif defined(SMEAR)
    pixel = blurAlong((texture(second, uv).xy - still) * smearLength / (48.0 * float(reach)));
#elif defined(BLUR)
    pixel = blurAlong(blurStep);
#elif defined(FOCUS)
    float share = distanceShare();
    float outOfFocus = max((focusCurve.z - share) * focusCurve.x, (share - focusCurve.w) * focusCurve.y);
    pixel = mix(texture(source, uv), texture(second, uv), clamp(clamp(outOfFocus, 0.0, 1.0) * focusStrength, 0.0, 1.0));
#else
    pixel = texture(source, uv);
#endif
}
