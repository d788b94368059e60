namespace Host;

/// <summary>The four bones that move a vertex, by their place among the bind poses, and how much each counts.</summary>
public record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights);
