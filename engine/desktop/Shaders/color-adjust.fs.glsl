#version 330
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float exposure;
uniform float contrast;
uniform float saturation;
uniform vec3 colorFilter;

out vec4 finalColor;

const vec3 lumaWeights = vec3(0.299, 0.587, 0.114);

// Edge smoothing on the single-sampled world picture: where the brightness changes sharply, blend along the edge
// instead of across it. Flat areas are left exactly as drawn.
vec3 smoothed(vec2 uv)
{
    vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
    vec3 centre = texture(texture0, uv).rgb;
    float lc = dot(centre, lumaWeights);
    float lnw = dot(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb, lumaWeights);
    float lne = dot(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb, lumaWeights);
    float lsw = dot(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb, lumaWeights);
    float lse = dot(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb, lumaWeights);
    float lowest = min(lc, min(min(lnw, lne), min(lsw, lse)));
    float highest = max(lc, max(max(lnw, lne), max(lsw, lse)));
    if (highest - lowest < max(0.04, highest * 0.125))
    {
        return centre;
    }
    vec2 along = vec2((lsw + lse) - (lnw + lne), (lnw + lsw) - (lne + lse));
    float damping = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -8.0, 8.0) * texel;
    vec3 near = 0.5 * (texture(texture0, uv - along / 6.0).rgb + texture(texture0, uv + along / 6.0).rgb);
    vec3 wide = 0.5 * near + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
    float lw = dot(wide, lumaWeights);
    return (lw < lowest || lw > highest) ? near : wide;
}

void main()
{
    vec3 c = smoothed(fragTexCoord) * exposure * colorFilter;
    c = (c - 0.5) * contrast + 0.5;
    float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
    c = mix(vec3(luma), c, saturation);
    finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
}
