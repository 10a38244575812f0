#version 330
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float exposure;
uniform float contrast;
uniform float saturation;
uniform vec3 colorFilter;

out vec4 finalColor;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb * exposure * colorFilter;
    c = (c - 0.5) * contrast + 0.5;
    float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
    c = mix(vec3(luma), c, saturation);
    finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
}
