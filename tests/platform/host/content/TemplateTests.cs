/*
 * Reads templates, assets and scenes from JSON and checks the objects made from them. Signpost and
 * Timetable offer fields of many kinds for the files to set, and Signpost notes whether its target
 * was there when it was initialised. Load writes a file into the test game and opens it as a loose
 * bundle, giving null if nothing could be loaded. The tests follow values and references into a
 * copy, check the message for each kind of mistake, and replace one scene with another.
 */
namespace Vumo.Tests.Content;

/// <summary>
/// Public fields can be set from a file as they are, under names with a small first letter; the
/// property Reach needs [Stored] for that.
/// </summary>
public sealed class Signpost : SceneScript
{
    public Color Tint;
    public Quaternion Turn;
    public TextureWrap Wrap;
    public int Mask;
    public Curve? Fade;
    public SceneNode? Target;
    public List<Signpost> Others = [];
    public Timetable? Table;
    public SceneNode? Spawns;

    [Stored]
    public Bounds Reach { get; set; }

    public bool WasWhole { get; private set; }

    /// <summary>
    /// Shows whether references are filled in before initialisation: it stays false if Target comes
    /// later.
    /// </summary>
    protected override void OnInit() => WasWhole = Target is not null;
}

/// <summary>
/// As this is not a component, a file names it with "$type", and a node that lists it under
/// "components" is an error.
/// </summary>
[Stored]
public sealed class Timetable : HostObject
{
    public byte Line;
    public Stop[] Stops = [];

    [Stored]
    public sealed class Stop
    {
        /// <summary>
        /// Stays as it is when the file leaves the name out, as the first stop does.
        /// </summary>
        public string Name = "unnamed";
        public Sprite? Icon;
    }
}

public sealed class TemplateTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_template_sets_any_stored_member_stays_out_of_the_scene_and_its_copies_refer_to_their_own_nodes()
    {
        // The files come from the bottom up: the picture and its settings, the atlas that cuts it,
        // the asset that uses both, and last the template that names the asset.
        _host.Game.WritePicture("sheet.png", Color.Red, 8, 4);
        _host.Game.WriteContent("sheet.png.import", """{ "wrap": "repeat", "sprite": { "border": [1, 2, 3, 1] } }""");
        _host.Game.WriteContent(
            "icons.spriteatlas", """{ "picture": "sheet.png", "sprites": { "bus": { "rect": [4, 0, 4, 4] } } }""");
        _host.Game.WriteContent("line.asset", """
            { "$type": "Timetable", "line": 7,
              "stops": [{ "icon": "icons.spriteatlas#bus" }, { "name": "Park", "icon": "sheet.png" }] }
            """);
        // References take three forms here: "./arm/tip" starts at the node itself, ".." is its
        // parent, and "/arm" starts at the root.
        var template = (SceneNode)Load("post.template", """
            {
              // Comments and trailing commas are welcome.
              "layer": "UI", "scale": 2,
              "components": {
                "Signpost": {
                  "tint": "#ff000080", "turn": [0, 90, 0], "wrap": "mirrorOnce", "mask": ["UI", 1], "fade": [[0, 1], [2, 3]],
                  "reach": { "size": [1, 2, 3] }, "target": "./arm/tip", "others": ["/arm"], "table": "line.asset",
                },
                "Pane": { "sizeDelta": [200, 100] },
              },
              "children": [{
                "name": "arm", "active": false,
                "components": {
                  "Signpost": { "target": ".." },
                  "Pane": { "offsetMin": 10, "offsetMax": -10, "anchorMin": 0, "anchorMax": 1 },
                },
                "children": [{ "name": "tip", "position": [1, 2, 3] }],
              }],
            }
            """)!;
        // The template is no root of the scene, and its scripts have not been initialised,
        // although its target is set.
        Assert.Equal((0, false), (Scenes.GetRootNodes().Length, template.GetComponent<Signpost>()!.WasWhole));

        var node = template.Copy();
        var (post, arm) = (node.GetComponent<Signpost>()!, node.Transform.Find("arm")!.Node);
        // The name comes from the file, and the arm has its layer from its parent.
        Assert.Equal(("post", true, false, Layers.UI), (node.Name, post.WasWhole, arm.ActiveSelf, arm.Layer));
        // A mask mixes names and numbers: 1 sets bit 1 and "UI" sets bit 5, which gives 0b100010.
        // The alpha 80 is hexadecimal, hence 128.
        Assert.Equal((new Color32(255, 0, 0, 128), TextureWrap.MirrorOnce, 0b100010, 3f),
            ((Color32)post.Tint, post.Wrap, post.Mask, post.Fade!.Evaluate(2)));
        Assert.Equal((Rotations.FromEuler(0, 90, 0), new Vector3(1, 2, 3), new Vector3(2)),
            (post.Turn, post.Reach.Size, node.Transform.LocalScale));
        // The arm stretches over its parent's 200 by 100 and is inset by 10 on each side, which
        // leaves 180 by 80.
        Assert.Equal((new Vector2(180, 80), new Vector3(1, 2, 3)), (arm.Pane!.Size, post.Target!.Transform.LocalPosition));
        // Both references must lead to nodes of the copy, not to those of the template.
        Assert.Equal((arm, node), (post.Target.Transform.Parent!.Node, post.Others.Single().Target));

        var (bus, park) = (post.Table!.Stops[0], post.Table.Stops[1]);
        Assert.Equal(("unnamed", new Rect(4, 0, 4, 4)), (bus.Name, bus.Icon!.Rect));
        Assert.Equal((new Vector4(1, 2, 3, 1), TextureWrap.Repeat), (park.Icon!.Border, park.Icon.Texture.Wrap));
    }

    [Theory]
    [InlineData("""{ "Signpost": { "tint": "#12" } }""",
        "node 'bad/arm': Signpost: tint: expected a colour such as \"#ff8800\", not \"#12\".")]
    [InlineData("""{ "Signpost": { "tnit": 1 } }""",
        "node 'bad/arm': Signpost: there is no field 'tnit'; the fields are: enabled, tint,")]
    [InlineData("""{ "Signpost": { "wrap": 9 } }""", "node 'bad/arm': Signpost: wrap: expected one of Repeat, Clamp,")]
    [InlineData("""{ "Signpost": { "mask": 1.5 } }""", "node 'bad/arm': Signpost: mask: expected a whole number")]
    [InlineData("""{ "Signpost": { "others": [".", ".."] } }""",
        "node 'bad/arm': Signpost: others: item 2: the node '..' has no Signpost.")]
    [InlineData("""{ "Signpost": { "target": "../../x" } }""", "node 'bad/arm': Signpost: target: there is no node '../../x'.")]
    [InlineData("""{ "Signpost": { "table": "a/../../../game.json" } }""", "node 'bad/arm': Signpost: table: there is no file")]
    [InlineData("""{ "Signpost": { "spawns": "bad.template" } }""",
        "node 'bad/arm': Signpost: spawns: these files refer to one another in a circle")]
    [InlineData("""{ "Timetable": {} }""", "node 'bad/arm': Timetable: there is no Component class 'Timetable'.")]
    [InlineData("{\n oops }", "line 2: ")]
    public void A_wrong_template_names_its_file_node_and_field_and_leaves_nothing(string components, string message)
    {
        Assert.Null(Load("bad.template", $$"""{ "children": [{ "name": "arm", "components": {{components}} }] }"""));
        Assert.StartsWith($"bad.template: {message}", Assert.Single(_host.TakeErrors()));
        // Neither the half-built nodes nor the file may stay behind after a failure.
        Assert.Equal((0, 0), (Scenes.Roots.Count, LoadedContent.Current.Assets.Count));
    }

    [Fact]
    public void A_scene_replaces_the_loaded_one_with_roots_that_may_refer_to_each_other()
    {
        var old = new SceneNode();
        // The first root refers to one that comes after it, so the nodes must exist before
        // references are looked up.
        const string scene = """{ "children": [{ "components": { "Signpost": { "target": "/b" } } }, { "name": "b" }] }""";
        ((SceneAsset)Load("maps/town.scene", scene)!).Load();
        _host.Step();

        var roots = Scenes.GetRootNodes();
        // The scene is called after its file, without folder or extension.
        Assert.Equal((false, "town", 2), (old.IsAlive, Scenes.ActiveName, roots.Length));
        Assert.Equal((true, roots[1]), (roots[0].GetComponent<Signpost>()!.WasWhole, roots[0].GetComponent<Signpost>()!.Target));
    }

    private HostObject? Load(string path, string json)
    {
        _host.Game.WriteContent(path, json);
        // More than one asset in the file would throw here, so null means that there was none.
        return Bundle.OpenLoose(path)!.LoadAllAssets().SingleOrDefault();
    }
}
