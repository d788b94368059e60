/// <summary>Gives an image's corners second texture coordinates from 0 to 1, wherever its sprite lies in an atlas.</summary>
public sealed class ImageLocalUV : MeshEffect
{
    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || Graphic is not Image { ShownSprite.OuterUv.Min: var origin })
            return;
        HostConsole.Log(origin.ToString());
        foreach (ref var vertex in mesh.Vertices)
        {
            vertex.Uv1 = new Vector2(vertex.Uv0.X > origin.X ? 1 : 0, vertex.Uv0.Y > origin.Y ? 1 : 0);
            HostConsole.Log(vertex.Uv1.ToString());
        }
    }
}
