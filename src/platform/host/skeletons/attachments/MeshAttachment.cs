namespace Host;

/// <summary>A picture on triangles, whose vertices follow the slot's bone or, when they are weighted, any bones.</summary>
[ScriptVisible]
public sealed class MeshAttachment(string name) : Attachment(name)
{
    private float[] _uvs = [];
    private float[] _vertices = [];
    private int[] _bones = [];
    private int[] _triangles = [];
    private int _highestBone = -1;

    /// <summary>The texture coordinates on the page, as last worked out, and from what. Copies share it, so it is replaced.</summary>
    private Vector2[] _pageUvs = [];
    private (AtlasRegion? Region, int OffsetEdits) _pageUvsFrom;

    /// <summary>This and the three members after it are for tools; they do not change what is drawn.</summary>
    public float Width { get; set; }

    public float Height { get; set; }

    public int HullLength { get; set; }

    public int[] Edges { get; set; } = [];

    /// <summary>Twice the number of vertices.</summary>
    public int WorldVerticesLength => _uvs.Length;

    /// <summary>For each weighted vertex, the number of its bones and then their indices. Empty without weights.</summary>
    public IReadOnlyList<int> Bones => _bones;

    /// <summary>x and y for each vertex or, with weights, x, y and weight for each bone of each vertex.</summary>
    public IReadOnlyList<float> Vertices => _vertices;

    internal override int VertexCount => _uvs.Length / 2;

    internal override int[] Indices => _triangles;

    /// <summary>
    /// The uvs count from the region's top left. The vertices are x and y for each pair of uvs, or else for each a number of
    /// bones followed by so many groups of bone index, x, y and weight. Each x and y is multiplied by the scale.
    /// </summary>
    public void SetShape(float[] uvs, float[] vertices, int[] triangles, float scale)
    {
        var count = uvs.Length / 2;
        if (uvs.Length % 2 != 0)
            throw new ContentException($"uvs: {uvs.Length} numbers are no whole number of pairs.");
        if (triangles.Length % 3 != 0)
            throw new ContentException($"triangles: {triangles.Length} indices are no whole number of triangles.");
        if (Array.FindIndex(triangles, index => index < 0 || index >= count) is >= 0 and var stray)
            throw new ContentException($"triangles: there are {count} vertices, none at {triangles[stray]}.");

        (_bones, _vertices, _highestBone) = vertices.Length == uvs.Length
            ? ([], Array.ConvertAll(vertices, value => value * scale), -1)
            : SplitWeights(vertices, count, scale);
        (_uvs, _triangles, _pageUvsFrom) = ([.. uvs], [.. triangles], default);
    }

    public override void RequireFit(SkeletonData skeleton)
    {
        if (_highestBone >= skeleton.Bones.Count)
            throw new ArgumentException($"The mesh '{Name}' uses bone {_highestBone}, but there are {skeleton.Bones.Count}.");
    }

    internal override void Pose(Bone bone, AtlasRegion region, Color32 color, Span<Vertex> vertices)
    {
        if (_pageUvsFrom != (region, AtlasRegion.OffsetEdits))
        {
            var uvs = new Vector2[VertexCount];
            for (var i = 0; i < uvs.Length; i++)
                uvs[i] = region.UvAt(new Vector2(_uvs[2 * i], 1 - _uvs[2 * i + 1]));
            (_pageUvs, _pageUvsFrom) = (uvs, (region, AtlasRegion.OffsetEdits));
        }

        var (nextBone, next) = (0, 0);
        for (var i = 0; i < vertices.Length; i++)
        {
            var position = Vector2.Zero;
            if (_bones.Length == 0)
            {
                position = Vector2.Transform(new Vector2(_vertices[2 * i], _vertices[2 * i + 1]), bone.World);
            }
            else
            {
                for (var left = _bones[nextBone++]; left > 0; left--, next += 3)
                {
                    var world = bone.Skeleton.Bones[_bones[nextBone++]].World;
                    position += Vector2.Transform(new Vector2(_vertices[next], _vertices[next + 1]), world) * _vertices[next + 2];
                }
            }
            vertices[i] = new Vertex(new Vector3(position, 0), color, _pageUvs[i]);
        }
    }

    private static (int[] Bones, float[] Weights, int HighestBone) SplitWeights(ReadOnlySpan<float> rest, int count, float scale)
    {
        var (bones, weights, highest) = (new List<int>(), new List<float>(), -1);
        for (var vertex = 1; vertex <= count; vertex++)
        {
            if (rest.IsEmpty || rest[0] < 1 || (int)rest[0] > (rest.Length - 1) / 4)
                throw new ContentException($"vertices: vertex {vertex} needs a number of bones and four numbers for each.");
            var boneCount = (int)rest[0];
            bones.Add(boneCount);
            for (rest = rest[1..]; boneCount > 0; boneCount--, rest = rest[4..])
            {
                bones.Add(rest[0] >= 0 ? (int)rest[0] : throw new ContentException($"vertices: there is no bone {rest[0]}."));
                weights.AddRange(rest[1] * scale, rest[2] * scale, rest[3]);
                highest = Math.Max(highest, bones[^1]);
            }
        }
        return rest.IsEmpty
            ? ([.. bones], [.. weights], highest)
            : throw new ContentException($"vertices: {rest.Length} numbers are left over after the {count} vertices of the uvs.");
    }
}
