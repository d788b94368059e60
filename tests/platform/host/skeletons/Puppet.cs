/*
 * Sets up the small game that skeleton tests share: a host, an image page, an atlas, an imported
 * skeleton and a node that plays it. The constructor writes the files and imports them in the
 * order in which they refer to each other, and the properties then give tests short ways to the
 * playing skeleton and its hand. Disposing of the puppet disposes of its host.
 */
using Vumo.Tests.Assets;
using Vumo.Tests.Rendering;

namespace Vumo.Tests.Skeletons;

/// <summary>
/// A game with a small skeleton, whose pixels are units of the world. Its arm points up from (10, 0) and ends in the hand at
/// (10, 20). Every page is 40 x 40: red and green below, blue and white above.
/// </summary>
internal sealed class Puppet : IDisposable
{
    /// <summary>
    /// Bones are numbered 0 root, 1 arm, 2 hand, and slots 0 body, 1 hat, 2 #hat, 3 arm; tests use
    /// these numbers. Each vertex of the sleeve lists its number of bones, then index, x, y and
    /// weight for each: the third is a quarter at (4, 0) of the root and three quarters at the
    /// hand. Animated rotations are added to the setup pose, so swing ends at 90 - 90 = 0 degrees.
    /// </summary>
    private const string SkeletonText = """
        {
          "atlases": ["body.skeletonatlas"], "unitsPerPixel": 1,
          "bones": {
            "root": {},
            "arm": { "parent": "root", "position": [10, 0], "rotation": 90 },
            "hand": { "parent": "arm", "position": [20, 0] }
          },
          "slots": {
            "body": { "bone": "root", "attachment": "body" }, "hat": { "bone": "hand" },
            "#hat": { "bone": "root" }, "arm": { "bone": "arm" }
          },
          "skins": {
            "default": {
              "body": { "body": {}, "other": { "region": "body", "scale": 0.5 } },
              "arm": { "sleeve": { "region": "body", "uvs": [0, 1, 0, 0, 1, 0], "triangles": [0, 1, 2],
                "vertices": [1, 0, 1, 2, 1,  1, 2, 5, 0, 1,  2, 0, 4, 0, 0.25, 2, 0, 0, 0.75] } }
            },
            "red": { "arm": { "sleeve": { "region": "body", "linkedTo": "sleeve", "color": "#f00" } } }
          },
          "animations": {
            "idle": { "duration": 1, "events": [[0, "begin"], [0.5, "half"]] },
            "swing": { "bones": { "arm": { "rotation": [[0, 0], [1, -90]] } } },
            "grow": { "bones": { "arm": { "scale": [[0, 1, "smooth"], [1, [3, 1]]] } } },
            "hop": { "bones": { "root": { "position": [[0, 0, "step"], [0.5, [0, 8], [0, 0, 1, 1]], [1, 0]] } } },
            "spin": { "duration": 1, "bones": { "arm": { "rotation": [[0, 270]] } } },
            "blush": { "slots": { "body": { "color": [[0, "#fff"], [1, "#f00"]], "attachment": [[0.5, "other"]] } } }
          }
        }
        """;

    public Puppet(bool graphics = false)
    {
        Host = new TestHost(new() { Graphics = graphics, ScreenSize = (100, 100) });
        Host.Game.WriteContent("page.png", Stage.Quarters(40).EncodeToPng());
        Host.Game.WriteContent("body.skeletonatlas", """{ "pages": { "page.png": { "body": { "rect": [0, 0, 20, 20] } } } }""");
        // The skeleton names body.skeletonatlas, and the atlas names page.png, so both must be
        // written before this import.
        Data = Host.Import<SkeletonData>("puppet.skeleton", SkeletonText);
        // Share also makes the node a global of the scripts, which reach it as "node".
        Animated = Host.Share("node", new SceneNode("puppet")).AddComponent<AnimatedSkeleton>();
        Animated.Data = Data;
    }

    public TestHost Host { get; }

    public SkeletonData Data { get; }

    public AnimatedSkeleton Animated { get; }

    public Skeleton Skeleton => Animated.Skeleton;

    public SkeletonPlayback Playback => Animated.Playback;

    /// <summary>
    /// The hand lies 20 units along the arm, so this one point shows the root's position and the
    /// arm's turn and scale together.
    /// </summary>
    public Vector2 Hand => Skeleton.FindBone("hand")!.WorldPosition;

    /// <summary>What each slot shows, with "-" for nothing.</summary>
    public string Shown => string.Join(' ', Skeleton.Slots.Select(slot => slot.Attachment?.Name ?? "-"));

    /// <summary>Loads an atlas with these regions, which scripts get as a global.</summary>
    public SkeletonAtlas Garment(string name, string regions) =>
        Host.Share(name, Host.Import<SkeletonAtlas>($"{name}.skeletonatlas",
            $$"""{ "pages": { "page.png": { {{regions}} } } }"""));

    public void Dispose() => Host.Dispose();
}
