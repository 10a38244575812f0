#version 330
in vec2 fragNdc;

uniform mat4 inverseViewProjection;
uniform vec3 viewPosition;
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 skyBottom;
uniform float skyExponent;
// 1: a two-colour material sky, bottom to top along skyUp.
uniform int skyMode;
uniform vec3 skyUp;

out vec4 finalColor;

void main()
{
    vec4 far = inverseViewProjection * vec4(fragNdc, 1.0, 1.0);
    vec4 near = inverseViewProjection * vec4(fragNdc, -1.0, 1.0);
    vec3 dir = normalize(far.xyz / far.w - near.xyz / near.w);
    vec3 color;
    if (skyMode == 1)
    {
        float t = pow(clamp(dot(dir, skyUp) * 0.5 + 0.5, 0.0, 1.0), max(skyExponent, 1e-3));
        color = mix(skyBottom, skyTop, t);
    }
    else
    {
        float h = pow(abs(dir.y), max(skyExponent, 1e-3));
        color = dir.y >= 0.0 ? mix(skyHorizon, skyTop, h) : mix(skyHorizon, skyBottom, h);
    }
    finalColor = vec4(color, 1.0);
}
