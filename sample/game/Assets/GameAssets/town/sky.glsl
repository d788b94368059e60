// The sky, from the fog's colour at the horizon up to blue, or to the stars. The ground, drawn first, hides most of it.
#pragma queue 2400
#pragma state _DepthWrite 0
#pragma state _Cull Off

#pragma fragment
uniform float _DayNightTexLerp;

float Star(vec2 place)
{
    vec2 cell = floor(place);
    vec2 chance = fract(dot(cell, vec2(0.7549, 0.5698)) * (cell.yx + 17.0) * vec2(0.731, 0.417));
    float twinkle = abs(fract(vumo_Time * 0.3 + chance.x * 7.0) * 2.0 - 1.0);
    return smoothstep(0.02 + 0.04 * chance.y, 0.0, distance(fract(place), 0.1 + 0.8 * chance) - 0.01) * twinkle;
}

void main()
{
    vec2 place = gl_FragCoord.xy / vumo_TargetSize.y;
    vec3 zenith = mix(vec3(0.53, 0.78, 0.94), vec3(0.13, 0.14, 0.33), _DayNightTexLerp);
    vec3 color = mix(vumo_FogColor.rgb, zenith, smoothstep(0.68, 1.05, place.y));
    fragColor = vec4(color + Star(place * 16.0) * _DayNightTexLerp, 1.0);
}
