// Copies a part of a page into a packed texture, and leaves all other pixels as they are.
#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Tex_ST; // From the target's texture coordinates to the page's: a scale, then an offset.
uniform vec4 _Rect;   // The part: the middle and half of its width, then the middle and half of its height.

void main()
{
    vec2 uv = v_uv0 * _Tex_ST.xy + _Tex_ST.zw;
    vec4 texel = texture(_MainTex, uv, -0.75); // Leaning to the finer mipmap, which cannot be chosen after a discard.
    if (any(greaterThan(abs(uv - _Rect.xz), _Rect.yw)))
        discard;
    fragColor = texel;
}
