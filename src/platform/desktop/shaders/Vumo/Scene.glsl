// Scenery that follows the time of day, with fog. It is opaque; a material that blends makes it serve for sprites too.
// The night colour tints by its alpha, so a scene that sets none looks as by day.
// With NIGHT_TEXTURE, _NightTex fades in untinted as night falls, where it has alpha: lit windows, lamps.
// With ALPHA_CLIP, what is fainter than _Cutoff is cut out.
#pragma default _Color 1 1 1 1
#pragma default _Cutoff 0.5

#pragma fragment
uniform sampler2D _MainTex;
uniform sampler2D _NightTex;
uniform vec4 _Color;
uniform vec4 _NightColor;
uniform float _DayNightTexLerp;
uniform float _Cutoff;

void main()
{
    vec4 surface = CutOut(texture(_MainTex, v_uv0) * v_color * _Color, _Cutoff);
    surface.rgb *= mix(vec3(1.0), _NightColor.rgb, _NightColor.a);
#ifdef NIGHT_TEXTURE
    vec4 night = texture(_NightTex, v_uv0);
    surface.rgb = mix(surface.rgb, night.rgb, night.a * _DayNightTexLerp);
#endif
    fragColor = ApplyFog(surface);
}
