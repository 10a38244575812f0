#version 330
#define MAX_POINT_LIGHTS 8
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 ambient;
// Direction the light travels, and its colour times intensity.
uniform vec3 dirDirection;
uniform vec3 dirColor;
uniform int pointCount;
uniform vec3 pointPosition[MAX_POINT_LIGHTS];
uniform vec3 pointColor[MAX_POINT_LIGHTS];
uniform float pointRange[MAX_POINT_LIGHTS];
uniform vec3 viewPosition;
uniform vec3 emission;
uniform int unlit;
// 0 none, 1 linear, 2 exponential, 3 exponential squared.
uniform int fogMode;
uniform vec3 fogColor;
// start, end, density
uniform vec3 fogParams;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color = base.rgb;
    if (unlit == 0)
    {
        vec3 n = normalize(fragNormal);
        vec3 light = ambient + dirColor * max(dot(n, -dirDirection), 0.0);
        for (int i = 0; i < pointCount; i++)
        {
            vec3 toLight = pointPosition[i] - fragPosition;
            float dist = length(toLight);
            float fade = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
            light += pointColor[i] * max(dot(n, toLight / max(dist, 1e-4)), 0.0) * fade * fade;
        }
        color *= light;
    }
    color += emission;
    if (fogMode > 0)
    {
        float dist = length(viewPosition - fragPosition);
        float f;
        if (fogMode == 1) f = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 1e-4), 0.0, 1.0);
        else if (fogMode == 2) f = 1.0 - exp(-fogParams.z * dist);
        else { float k = fogParams.z * dist; f = 1.0 - exp(-k * k); }
        color = mix(color, fogColor, f);
    }
    finalColor = vec4(color, base.a);
}
