using System.Runtime.InteropServices;

namespace Host;

/// <summary>Turns a posed skeleton into a mesh, with one sub-mesh for each run of slots that share a material.</summary>
internal sealed class SkeletonMesher
{
    private readonly List<(Slot Slot, Attachment Attachment)> _shown = [];
    private readonly List<int> _runLengths = [];
    private readonly List<Material?> _runMaterials = [];
    private Material?[] _givenMaterials = [];

    /// <summary>What the indices were last written from: each shape in turn, and where its vertices begin.</summary>
    private readonly List<(int[] Indices, int FirstVertex)> _shapes = [];
    private readonly List<(int[] Indices, int FirstVertex)> _writtenShapes = [];
    private readonly List<int> _writtenRuns = [];
    private (Mesh? Mesh, int Version) _written;

    public void Build(Skeleton? skeleton, Mesh mesh, Renderer renderer)
    {
        var (vertexCount, indexCount) = FindShown(skeleton);
        var vertices = mesh.EditVertices(vertexCount);
        var firstVertex = 0;
        foreach (var (slot, attachment) in _shown)
        {
            var color = skeleton!.Color * slot.Color * attachment.Color;
            attachment.Pose(slot.Bone, attachment.Region!, color, vertices.Slice(firstVertex, attachment.VertexCount));
            firstVertex += attachment.VertexCount;
        }

        // The same shapes mostly stand in the same order from frame to frame, and then the indices need not go again.
        if (!HasWrittenIndices(mesh))
            WriteIndices(mesh, indexCount);

        // Only on a change, or the renderer's own instances of the materials would be lost every frame.
        if (!CollectionsMarshal.AsSpan(_runMaterials).SequenceEqual(_givenMaterials))
            renderer.SetSharedMaterials(_givenMaterials = [.. _runMaterials]);
    }

    private (int Vertices, int Indices) FindShown(Skeleton? skeleton)
    {
        _shown.Clear();
        _shapes.Clear();
        _runLengths.Clear();
        _runMaterials.Clear();
        var (vertices, indices) = (0, 0);
        for (var i = 0; i < skeleton?.Slots.Count; i++)
        {
            var slot = skeleton.Slots[i];
            if (slot is not { Color.A: > 0, Attachment: { PageMaterial: { IsAlive: true } material } attachment })
                continue;
            if (_runMaterials.Count == 0 || _runMaterials[^1] != material)
            {
                _runMaterials.Add(material);
                _runLengths.Add(0);
            }
            _shown.Add((slot, attachment));
            _shapes.Add((attachment.Indices, vertices));
            _runLengths[^1] += attachment.Indices.Length;
            (vertices, indices) = (vertices + attachment.VertexCount, indices + attachment.Indices.Length);
        }
        return (vertices, indices);
    }

    private bool HasWrittenIndices(Mesh mesh) =>
        _written == (mesh, mesh.IndexVersion)
        && CollectionsMarshal.AsSpan(_shapes).SequenceEqual(CollectionsMarshal.AsSpan(_writtenShapes))
        && CollectionsMarshal.AsSpan(_runLengths).SequenceEqual(CollectionsMarshal.AsSpan(_writtenRuns));

    private void WriteIndices(Mesh mesh, int indexCount)
    {
        var indices = mesh.EditIndices(indexCount);
        var next = 0;
        foreach (var (shape, firstVertex) in _shapes)
        {
            foreach (var index in shape)
                indices[next++] = firstVertex + index;
        }
        mesh.SplitSubMeshes(CollectionsMarshal.AsSpan(_runLengths));

        _writtenShapes.Clear();
        _writtenShapes.AddRange(_shapes);
        _writtenRuns.Clear();
        _writtenRuns.AddRange(_runLengths);
        _written = (mesh, mesh.IndexVersion);
    }
}
