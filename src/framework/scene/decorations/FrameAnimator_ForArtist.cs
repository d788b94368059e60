/*
 * Steps the texture offset of the node's material through a grid of tiles. OnFirstFrame shows the
 * first tile at once, or leaves that to DelayFunc; OnFrame then gathers time and calls
 * ShowNextFrame when a tile's time is up. ShowNextFrame advances the shared tile index and play
 * count, and deactivates the node at the end.
 */
namespace Framework;

/// <summary>
/// Plays a sheet of pictures on its node's material, left to right and top row first. The node is inactive before and after.
/// </summary>
public sealed class FrameAnimator_ForArtist : SceneScript
{
    /// <summary>Stored with the scene, and not used.</summary>
    public int tileWidth = 100, tileHeight = 100;

    public int column = 1, row = 1;
    public float fps = 60;
    public bool isLoop;
    public int playTimes = 1;
    public float delayTime;
    public bool isPlay = true;

    private int currentTileIndex;
    private int currentPlayTimes;
    private float passTime;
    private Renderer? render;

    protected override void OnFirstFrame()
    {
        render = GetComponent<Renderer>();
        if (render is not null && delayTime > 0)
        {
            Node.SetActive(false);
            CallLater(delayTime, DelayFunc);
        }
        else
        {
            ShowNextFrame();
        }
    }

    protected override void OnFrame()
    {
        if (!isPlay || (passTime += Time.DeltaTime) < 1 / fps)
            return;
        // Keeps the remainder, so the average rate holds; a long frame still advances only one
        // tile.
        passTime -= 1 / fps;
        ShowNextFrame();
    }

    private void DelayFunc()
    {
        Node.SetActive(true);
        ShowNextFrame();
    }

    private void ShowNextFrame()
    {
        // Checked before drawing, so the last tile keeps its full time.
        if (render is null || (!isLoop && currentPlayTimes >= playTimes))
        {
            isPlay = false;
            Node.SetActive(false);
            return;
        }
        var uvSize = render.Material.MainTextureScale = new Vector2(1f / column, 1f / row);
        // With 4 columns and 2 rows, tile 5 gets offset (0.25, 0).
        render.Material.MainTextureOffset = new Vector2(
            uvSize.X * (currentTileIndex % column), 1 - uvSize.Y * (currentTileIndex / column + 1));
        if (++currentTileIndex >= column * row)
            (currentTileIndex, currentPlayTimes) = (0, currentPlayTimes + 1);
    }
}
