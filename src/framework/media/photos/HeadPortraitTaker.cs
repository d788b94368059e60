using Framework;

/// <summary>Cuts the player's head portrait from a model in a photo studio and uploads it, and shows stored portraits.</summary>
[ScriptVisible]
public sealed class HeadPortraitTaker : SingletonSceneScript<HeadPortraitTaker>
{
    public const int RtWidth = 256;
    public const int RtHeight = 256;
    public const int HeadSize = 160;

    /// <summary>The lower left corner of the cut square, in the studio's pixels.</summary>
    public int offsetX = 50, offsetY = 86;

    private SceneNode? _modelGo;
    private PortraitSitting? _sitting;

    /// <summary>The studio, from a cut's request until the end of that frame.</summary>
    public PhotoProducer? Producer => _sitting?.Studio;

    /// <summary>The model for the next cut, which destroys it.</summary>
    public void SetModel(SceneNode? model) => _modelGo = model;

    /// <summary>
    /// Cuts the portrait at the end of the frame and uploads it. The handler gets the texture, which is its own, and a code:
    /// 0 uploaded, 1 refused by the store, 2 failed.
    /// </summary>
    public void CutHeadPortail(string imageId, string token, LuaFunction? handler, LuaTable? target)
    {
        if (_sitting?.Studio is null || _sitting.Model != _modelGo)
            _sitting = new PortraitSitting(_modelGo, RtWidth, RtHeight);
        StartRoutine(CutAndUpload(_sitting, imageId, token, LuaHandlerEntry.From(handler, target)));
    }

    /// <summary>Shows a stored portrait in the node's image, from the local cache if it is there.</summary>
    public void SetHeadPortraitToGo(SceneNode node, string imageId, LuaFunction? handler, LuaTable? target) =>
        ImageUpAndDownHelper.SetHeadPortraitToGo(node, imageId, handler, target);

    public void ClearHeadIcon(SceneNode node) => DownloadImageComp.Get(node).ClearImage();

    /// <summary>Gives the studio back and destroys its model. A cut that still needs it fails.</summary>
    public void DisposeProducer() => _sitting?.End();

    /// <summary>Sets the base address that stored pictures are downloaded from.</summary>
    public void UpdateImagerURL(string? url) => CloudStoreMgr.Instance.Download_Image_Url = url;

    private IEnumerator<Wait> CutAndUpload(PortraitSitting sitting, string imageId, string token, LuaHandlerEntry? callback)
    {
        Texture2D? portrait;
        sitting.Join();
        try
        {
            yield return Wait.EndOfFrame;
            portrait = sitting.Studio is { rtCamera.IsAlive: true } studio ? Cut(studio) : null;
        }
        finally
        {
            sitting.Leave(); // Also when the routine ends with its node, or the studio would go on drawing for good.
        }

        if (portrait is null)
        {
            HostConsole.LogError("In Line 100 Texture2D Is Null");
            callback?.Call(portrait, CloudStoreMgr.Failed);
        }
        else
        {
            ImageUpAndDownHelper.UploadImage(portrait.EncodeToPng(), imageId, token, code => callback?.Call(portrait, code));
        }
    }

    private Texture2D Cut(PhotoProducer studio)
    {
        studio.rtCamera.Render(); // The cut may have been asked for after this frame was drawn.
        var portrait = new Texture2D(HeadSize, HeadSize);
        portrait.ReadPixels(studio.renderTexture, new Rect(offsetX, offsetY, HeadSize, HeadSize), 0, 0);
        portrait.Apply();
        return portrait;
    }
}
