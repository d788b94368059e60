/*
 * Keeps a bent copy of the shared mesh and gives it to the base class to draw and measure.
 * PrepareMesh runs for each draw and each read of the bounds, so it redoes only what is stale:
 * indices when the mesh or one of its versions differs, vertices then too or when a bone has moved
 * relative to this node. UpdateMoves fills the matrices that Bend blends for each vertex, so it
 * has to run first.
 */
namespace Host;

/// <summary>Draws a mesh bent by bones. A vertex none of whose bones exists stays where it is in the mesh.</summary>
[ScriptVisible]
public sealed class SkinnedMeshRenderer : Renderer
{
    private readonly Mesh _posed = new() { Name = "Posed" };
    /// <summary>
    /// Null stands for a bone that is unset or no longer alive, which Bend skips.
    /// </summary>
    private Matrix4x4?[] _moves = [];
    private (Mesh?, int Vertices, int Indices) _posedFrom;

    [Stored]
    public Mesh? SharedMesh { get; set; }

    /// <summary>One for each bind pose of the mesh.</summary>
    [Stored]
    public Transform?[] Bones { get; set; } = [];

    protected override Material DefaultMaterial => DefaultMaterials.Lit;

    protected override Mesh? PrepareMesh(Camera? camera)
    {
        // Without one weight entry to each vertex nothing can be bent, so the mesh goes out
        // unposed.
        if (SharedMesh is not { IsAlive: true } mesh || mesh.BoneWeights.Length != mesh.VertexCount)
            return SharedMesh;
        var hasMoved = UpdateMoves(mesh.BindPoses);
        if (_posedFrom != (mesh, mesh.VertexVersion, mesh.IndexVersion))
        {
            (_posedFrom, hasMoved) = ((mesh, mesh.VertexVersion, mesh.IndexVersion), true);
            mesh.IndexData.CopyTo(_posed.EditIndices(mesh.IndexData.Length));
            var lengths = new int[mesh.SubMeshCount];
            for (var i = 0; i < lengths.Length; i++)
                lengths[i] = mesh.GetSubMesh(i).Count;
            _posed.SplitSubMeshes(lengths);
        }
        if (hasMoved)
        {
            var posed = _posed.EditVertices(mesh.VertexCount);
            for (var i = 0; i < posed.Length; i++)
                posed[i] = Bend(mesh.VertexData[i], mesh.BoneWeights[i]);
        }
        return _posed;
    }

    protected override void OnDestroy() => _posed.DestroyNow();

    /// <summary>Works out how each bone moves the mesh within this node's space, and answers whether that has changed.</summary>
    private bool UpdateMoves(Matrix4x4[] bindPoses)
    {
        var (toLocal, hasMoved) = (Transform.WorldToLocal, _moves.Length != bindPoses.Length);
        Array.Resize(ref _moves, bindPoses.Length);
        for (var i = 0; i < _moves.Length; i++)
        {
            // Ending in this node's space cancels its own transform, which MeshToWorld applies
            // again on drawing.
            Matrix4x4? move = i < Bones.Length && Bones[i] is { IsAlive: true } bone
                ? bindPoses[i] * bone.LocalToWorld * toLocal
                : null;
            hasMoved |= move != _moves[i];
            _moves[i] = move;
        }
        return hasMoved;
    }

    private Vertex Bend(Vertex vertex, BoneWeight weight)
    {
        ReadOnlySpan<int> bones = [weight.Bone0, weight.Bone1, weight.Bone2, weight.Bone3];
        var (sum, total) = (default(Matrix4x4), 0f);
        for (var i = 0; i < bones.Length; i++)
        {
            // The unsigned cast turns a negative index into a huge one, so one comparison rejects
            // both ends.
            if (weight.Weights[i] > 0 && (uint)bones[i] < _moves.Length && _moves[bones[i]] is { } move)
                (sum, total) = (sum + move * weight.Weights[i], total + weight.Weights[i]);
        }
        // If only weights 0.5 and 0.25 count, total is 0.75, and the division undoes the pull
        // towards the origin. The normal goes undivided, which affects its length but not its
        // direction.
        return total == 0 ? vertex : vertex with
        {
            Position = Vector3.Transform(vertex.Position, sum) / total,
            Normal = Vector3.TransformNormal(vertex.Normal, sum),
        };
    }
}
