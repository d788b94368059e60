// A rectangle of cells with lines between them. The second texture coordinate is its size in cells.
#pragma transparent
#pragma default _Color 1 1 1 0.15
#pragma default _LineColor 1 1 1 0.7

#pragma fragment
uniform vec4 _Color;
uniform vec4 _LineColor;

void main()
{
    vec2 cell = v_uv0 * v_uv1;
    vec2 pixelsFromLine = abs(cell - round(cell)) / max(fwidth(cell), 1e-6);
    fragColor = mix(_LineColor, _Color, smoothstep(0.25, 1.25, min(pixelsFromLine.x, pixelsFromLine.y)));
}
