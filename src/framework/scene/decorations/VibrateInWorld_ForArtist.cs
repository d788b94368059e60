/*
 * Recomputes the local position each frame from the recorded origin and the game time, so steps do
 * not accumulate and other changes to it are overwritten.
 */
namespace Framework;

/// <summary>Moves its node to and fro between two coordinates of one axis, from where it stands.</summary>
public sealed class VibrateInWorld_ForArtist : SceneScript
{
    public DecorationAxis direction;
    public VibrateWrap Wrap;
    public float RangeUp, RangeDown;
    public float speed;

    private Vector3 origin;

    protected override void OnFirstFrame()
    {
        origin = Transform.LocalPosition;
        if (origin[(int)direction] < RangeDown || origin[(int)direction] > RangeUp)
            CLogger.LogError($"{Transform.Path}:起始点必须在RangeDown和RangeUp之间！！！");
    }

    protected override void OnFrame()
    {
        var (range, travelled) = (RangeUp - RangeDown, origin[(int)direction] - RangeDown + speed * Time.GameTime);
        if (range != 0)
        {
            // With a range from -1 to 3, origin 0, speed 2 and time 2, travelled is 5: Loop gives
            // 0, PingPong gives 2.
            var above = Wrap == VibrateWrap.Loop ? Maths.Repeat(travelled, range) : Maths.PingPong(travelled, range);
            Transform.LocalPosition = origin.WithElement((int)direction, RangeDown + above);
        }
    }
}
