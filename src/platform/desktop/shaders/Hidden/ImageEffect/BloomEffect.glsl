// Bloom by a pyramid of blurred halves, and falling snow.
// _snowParams: the wind across and up the screen, the size of the flakes, and the speed of their fall.
#pragma default _colorThreshold 0.75
#pragma default _bloomColor 1 1 1 1

#pragma fragment
uniform sampler2D _MainTex;
uniform sampler2D _TempTex;
uniform float _samplerScale;

// Four bilinear samples, which between them weigh sixteen texels.
vec3 Blurred(sampler2D picture, float spread)
{
    vec4 offset = spread * vec4(-1.0, -1.0, 1.0, 1.0) / vec2(textureSize(picture, 0)).xyxy;
    return 0.25 * (texture(picture, v_uv0 + offset.xy).rgb + texture(picture, v_uv0 + offset.zy).rgb
        + texture(picture, v_uv0 + offset.xw).rgb + texture(picture, v_uv0 + offset.zw).rgb);
}

// Keeps what is bright.
#pragma pass
#pragma fragment
uniform float _colorThreshold;

void main()
{
    vec3 color = texture(_MainTex, v_uv0).rgb;
    fragColor = vec4(color * smoothstep(_colorThreshold, 1.0, max(color.r, max(color.g, color.b))), 1.0);
}

// Halves a level.
#pragma pass
#pragma fragment
void main()
{
    fragColor = vec4(Blurred(_MainTex, 1.0), 1.0);
}

// Doubles a level and mixes it with the one of that size.
#pragma pass
#pragma fragment
void main()
{
    fragColor = vec4(mix(Blurred(_MainTex, 0.5 * _samplerScale), texture(_TempTex, v_uv0).rgb, 0.5), 1.0);
}

// Lays the bloom and the snow over the picture.
#pragma pass
#pragma fragment
uniform float _bloomFactor;
uniform vec4 _bloomColor;
uniform vec4 _snowParams;
uniform vec4 _snowColor;
uniform vec4 _camPos;
uniform float _snowDensity; // The share of the cells that have no flake.

// One flake at most in each cell of a grid. A layer with fewer cells is nearer: it falls faster and moves more with the camera.
float Flakes(float cells)
{
    vec2 drift = vec2(-_snowParams.x, _snowParams.w - _snowParams.y) * vumo_Time + _camPos.xy * 0.5;
    vec2 place = v_uv0 * vec2(vumo_TargetSize.x / vumo_TargetSize.y, 1.0) * cells + drift;
    vec2 cell = mod(floor(place), 64.0);
    vec3 chance = fract(dot(cell, vec2(0.7549, 0.5698)) * (cell.xyx + cells) * vec3(0.731, 0.417, 0.293) + cell.yxy * 0.377);
    float apart = distance(fract(place), 0.2 + 0.6 * chance.xy);
    float radius = 0.07 * _snowParams.z;
    return step(_snowDensity, chance.z * 0.999) * clamp(2.0 - 2.0 * apart / max(radius, 1e-4), 0.0, 1.0);
}

void main()
{
    fragColor = texture(_MainTex, v_uv0);
#ifdef _EnableBloom
    fragColor.rgb += texture(_TempTex, v_uv0).rgb * _bloomColor.rgb * _bloomFactor;
#endif
#ifdef _EnableSnow
    fragColor.rgb = mix(fragColor.rgb, _snowColor.rgb, max(Flakes(7.0), 0.7 * Flakes(13.0)) * _snowColor.a);
#endif
}
