// An image with a hole: a rectangle, or with USE_CIRCLE_MASK the largest circle within it.
#pragma transparent
#pragma default _UVHollowArea 2 2 0 0

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _UVHollowArea; // Left, bottom, width, height.

void main()
{
    // Measured in pixels, the circle is round and the edge one pixel soft, whatever the image's shape.
    vec2 pixelsPerUv = 1.0 / sqrt(dFdx(v_uv0) * dFdx(v_uv0) + dFdy(v_uv0) * dFdy(v_uv0));
    vec2 halfSize = _UVHollowArea.zw * 0.5 * pixelsPerUv;
    vec2 fromCentre = abs(v_uv0 - _UVHollowArea.xy - _UVHollowArea.zw * 0.5) * pixelsPerUv;
#ifdef USE_CIRCLE_MASK
    float beyondEdge = length(fromCentre) - min(halfSize.x, halfSize.y);
#else
    float beyondEdge = max(fromCentre.x - halfSize.x, fromCentre.y - halfSize.y);
#endif
    fragColor = texture(_MainTex, v_uv0) * v_color;
    fragColor.a *= clamp(beyondEdge + 0.5, 0.0, 1.0);
    ClipClearPixel();
}
