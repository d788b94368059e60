/*
 * Checks the static helpers that scripts use on nodes: finding and building children, transforms,
 * geometry, layers, colours, touches, tweens and text fitting. The constructor builds one small
 * scene on a 200 by 100 screen and keeps its nodes in Lua globals, which the scripts of the tests
 * use by name. Most helpers are called from Lua and judged by what they print or assert; a few are
 * called from C# directly. Helpers that fail softly are also checked for the errors they log.
 */
using PjVumo;

namespace Vumo.Tests.Core.Util;

public sealed class NodeHelperTests : IDisposable
{
    private readonly TestHost _host = TestHost.Drawing(200, 100, start: true);

    /// <summary>
    /// root holds a, which holds b, so b is a grandchild of root. The panel is 40 by 20 around the
    /// screen centre (100, 50) and so covers x from 80 to 120 and y from 40 to 60; the screen
    /// points in the tests are chosen by that. The box stands 10 in front of the camera.
    /// </summary>
    public NodeHelperTests() => _host.Run("""
        Nodes, TF, Geometry, V3 = Framework.SceneNodeUtil, PjVumo.TFUtil, Framework.GeometryUtil, Host.Vector3.New
        root, ui = Host.SceneNode.New('root'), Host.SceneNode.New('ui', Host.Canvas)
        a = Nodes.AddNewChildToParent(root, 'a'); b = Nodes.AddNewChildToParent(a, 'b')
        panel = Nodes.AddChildToParent(ui, Host.SceneNode.New('panel', Host.Image))
        TF.SetSizeDelta(panel, 40, 20)
        camera = Host.SceneNode.New('camera'):AddComponent(Host.Camera)
        box = Host.SceneNode.New('box', Host.BoxCollider):GetComponent(Host.BoxCollider)
        box.Transform.Position = V3(0, 0, 10)
        """);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Layers 0 and 5 make the mask 1 + 32 = 33, while GetLayerMaskUnion joins ready masks, so 1
    /// and 4 give 5. Alpha 33 in hex is 51 / 255 = 0.2. In the offset case a ends at (3, 2, 4);
    /// world x 0 puts b at local x -3, and the offset (1, 0, -1) makes that (-2, 0, -1). At
    /// distance 10 a view 11.547 high on a 2 to 1 screen is 23.09 wide. The left edge of a
    /// rectangle counts as inside, the right edge does not.
    /// </summary>
    [Theory]
    [InlineData("Nodes.FindChild(root, 'b'), Nodes.FindOffspring(root, 'a/b') == b", "nil\ttrue")]
    [InlineData("Nodes.AddTemplateChildToParent(ui, a, 'copy').Transform:Find('b').Path, Nodes.GetChildren(ui).Length", "ui/copy/b\t2")]
    [InlineData("Nodes.SetLayerRecursively(root, 9) or b.Layer, Framework.LayerUtil.GetLayerMask({ 0, 5 }), Framework.LayerUtil.GetLayerMask({ 'UI' })", "9\t33\t32")]
    [InlineData("Framework.ColorUtil.ParseColor('#ff000033'), Framework.ColorUtil.ParseColor('none')", "(1, 0, 0, 0.2)\t(0, 0, 0, 0)")]
    [InlineData("TF.SetLPos(a, 1, 2, 5) or TF.SetLXZ(a, 3, 4) or TF.SetX(b, 0) or TF.SetOffset(b, 1, 0, -1) or b.Transform.LocalPosition", "(-2, 0, -1)")]
    [InlineData("(pcall(TF.SetAnchoredX, a, 1)), TF.SetAnchoredOffset(panel, 3, 4) or Framework.TransformUtil.GetAnchoredPos(panel.Pane)", "false\t3")]
    [InlineData("Geometry.SubstractAngle(10, 30), Geometry.AddAngle(-360, 0), Geometry.CalculateAngleOfXAxis(V3(), V3(-1, 1, 5))", "340\t0\t45")]
    [InlineData("Geometry.IsFloatEqual(0, 0.01), math.floor(Geometry.GetViewWith(-10, camera) * 100)", "false\t2309")]
    [InlineData("Geometry.RectContainsScreenPoint(V3(80, 50), ui:GetComponent(Host.Canvas), panel.Pane), Geometry.RectContainsScreenPoint(V3(120, 50), ui:GetComponent(Host.Canvas), panel.Pane)", "true\tfalse")]
    [InlineData("Geometry.ScreenToLocalPos(V3(110, 45), panel.Pane), Geometry.ScreenTo3DWorldPoint(V3(100, 50), camera, V3(9, 9, 7))", "(10, -5)\t(0, 0, 7)")]
    [InlineData("PjVumo.CSGameUtils.UIRaycast(V3(100, 50)) == panel, PjVumo.CSGameUtils.UIRaycast(V3(10, 50))", "true\tnil")]
    [InlineData("PjVumo.CSGameUtils.CalculateRelativePaneBounds(ui.Transform, panel.Pane).Min", "(-20, -10, 0)")]
    [InlineData("Nodes.Clone(a, 'c').Name, Nodes.Clone(a).Transform:Find('b') ~= nil, TF.SetLPos(a, 1, 2, 3) or Nodes.Reset(a) or a.Transform.LocalPosition", "c\ttrue\t(0, 0, 0)")]
    [InlineData("Nodes.SetTagRecursively(root, 'Ground') or b.Tag, Nodes.FindOffspringComponent(ui, Host.Image, 'panel') == panel:GetComponent(Host.Image)", "Ground\ttrue")]
    [InlineData("Framework.LayerUtil.GetLayerMaskUnion({ 1, 4 }), Framework.LayerUtil.GetLayerMaskUnion({}), Framework.LayerUtil.NameToLayer('UI')", "5\t0\t5")]
    [InlineData("Framework.TransformUtil.SetPos(b.Transform, 1, 2, 3), Framework.TransformUtil.GetPos(b.Transform)", "nil\t1\t2\t3")]
    [InlineData("Framework.TransformUtil.SetLocalScale(a.Transform, 2, 3, 4), Framework.TransformUtil.GetLocalScale(a.Transform)", "nil\t2\t3\t4")]
    [InlineData("Framework.TransformUtil.SetRotation(a.Transform, 0, math.sqrt(0.5), 0, math.sqrt(0.5)) or math.floor(select(2, Framework.TransformUtil.GetLocalRotation(a.Transform)) + 0.5)", "90")]
    [InlineData("TF.SetRotationZ(a, 30) or TF.SetRotationY(a, 90) or math.floor(a.Transform.LocalEulerAngles.z + 0.5), math.floor(a.Transform.LocalEulerAngles.y + 0.5)", "30\t90")]
    [InlineData("TF.SetSizeDeltaX(panel, 50) or TF.SetSizeDeltaY(panel, 30) or panel.Pane.SizeDelta, TF.ScreenToUIPoint(panel.Pane, 110, 45), TF.RectangleContainsScreenPoint(panel.Pane, Host.Vector2.New(124, 50))", "(50, 30)\t(10, -5)\ttrue")]
    [InlineData("Geometry.IsPosEqual(V3(1, 2, 3), V3(1.005, 2, 3)), Geometry.GetSurfaceNormalVec({ V3(1, 0, 0), V3(0, 1, 0), V3() }), Geometry.ChangeVector3(V3(1, 2, 3), 2, 9), (pcall(Geometry.ChangeVector2, Host.Vector2.New(1, 2), 2, 0))", "true\t(0, 0, 1)\t(1, 2, 9)\tfalse")]
    [InlineData("Geometry.GetSize(panel.Pane, 2), Geometry.GetWidth(panel.Pane), Geometry.SetWidth(panel.Pane, 60) or Geometry.SetSize(panel.Pane, 1, 10) or Geometry.GetSize(panel.Pane)", "0\t40\t(60, 10)")]
    [InlineData("Geometry.LocalToScreenPos(panel.Pane, ui:GetComponent(Host.Canvas)), Geometry.LocalToCanvasPos(panel.Pane, ui:GetComponent(Host.Canvas))", "(100, 50)\t(0, 0)")]
    [InlineData("Geometry.WorldTo2DCameraPoint(V3(0, 0, 10), camera, panel.Pane, nil, V3(5, 0, 0))", "true\t(105, 50, 0)")]
    [InlineData("Geometry.SetAnchorPosX(panel.Pane, 7) or Geometry.SetAnchorPosY(panel.Pane, 8) or panel.Pane.AnchoredPosition, Geometry.GetViewHeight(10, camera) == Geometry.GetViewHeight(-10, camera)", "(7, 8)\ttrue")]
    [InlineData("math.floor(Geometry.GetBoxColliderRectInCanvas(box, camera, panel.Pane).width * 100)", "868")]
    [InlineData("Nodes.SetLayerRecursively(a, 9) or PjVumo.CSGameUtils.SetActiveByLayer(root, false, 9) or root.ActiveSelf, a.ActiveSelf, b.ActiveSelf", "true\tfalse\tfalse")]
    [InlineData("Framework.ColorUtil.SetImageColor(panel:GetComponent(Host.Image), '#00ff00') or Framework.ColorUtil.SetImageColor(panel:GetComponent(Host.Image), 'no colour') or panel:GetComponent(Host.Image).Color", "(0, 1, 0, 1)")]
    public void Helpers_answer_from_Lua(string expressions, string printed)
    {
        _host.Step();
        // Setters give nothing back, so "set(...) or value" runs the setter first and then prints
        // the value. The "or" also cuts a call to its first result, which is why GetAnchoredPos
        // prints 3 alone. The brackets round pcall do the same and drop the error text.
        _host.Run($"print({expressions})");
        // print joins its arguments with tabs, so one line holds the answers of a whole case.
        Assert.Equal([printed], _host.Printed);
    }

    /// <summary>
    /// The renderer hangs three levels below root on an inactive node, and the helpers must still
    /// reach it. The colour goes to the renderer's own material, so the shared one, which other
    /// renderers may use, stays white.
    /// </summary>
    [Fact]
    public void Renderers_below_a_node_are_hidden_tinted_and_sorted_inactive_ones_too() => _host.Run("""
        local node = Host.SceneNode.New('r', Host.MeshRenderer)
        node.Transform.Parent = b.Transform
        node:SetActive(false)
        local renderer, shared = node:GetComponent(Host.MeshRenderer), Host.Material.New(Host.Shader.Find('Vumo/Copy'))
        renderer.SharedMaterial = shared
        Nodes.SetVisible(root, false); Nodes.SetRendererMaterialColor(root, Host.Color.Red); TF.SetSortingIndex(root, 4)
        assert(not renderer.Enabled and renderer.Material.Color == Host.Color.Red and renderer.SortingOrder == 4)
        assert(shared.Color == Host.Color.White)
        """);

    [Fact]
    public void A_lookup_without_a_root_or_a_name_finds_nothing_and_says_why()
    {
        // FindChild looks at direct children alone, so b is not found below root. That is an
        // ordinary miss and logs nothing; the missing root and the missing name log one error
        // each.
        _host.Run("assert(not (Nodes.FindChild(nil, 'x') or Nodes.FindOffspring(root, nil) or Nodes.FindChild(root, 'b')))");
        Assert.Equal(["SceneNode FindChild root null:x@The root is missing or has been destroyed.",
            "SceneNode FindChild Error:root|@No name was given."], _host.TakeErrors());
    }

    [Fact]
    public void A_scene_root_and_a_childs_component_are_found_by_their_exact_names()
    {
        var (first, _) = (new SceneNode("MainCamera"), new SceneNode("MainCamera"));
        var (ui, root) = (_host.Eval<SceneNode>("ui"), _host.Eval<SceneNode>("root"));

        Assert.Same(first, GoUtil.FindSceneRootChild("MainCamera"));
        // The second lookup runs if the first finds nothing, so one check covers both. Names must
        // match in case.
        Assert.Null(GoUtil.FindSceneRootChild("maincamera") ?? GoUtil.FindSceneRootChild(nameof(VuEngineStarter)));
        Assert.Same(_host.Eval<Image>("panel:GetComponent(Host.Image)"), SceneNodeUtil.FindChildComponent<Image>(ui, "panel"));
        // b is a grandchild of root and therefore not found, although it has a Transform.
        Assert.Null(SceneNodeUtil.FindChildComponent<Transform>(root, "b"));
        Assert.Empty(_host.TakeErrors());
    }

    /// <summary>
    /// Nodes under the canvas are switched off and destroyed 0.3 seconds later, while the plain
    /// node a stays active and goes with the next frame. Both lose their parent at once.
    /// </summary>
    [Theory]
    [InlineData("Nodes.Destroy(panel)", "panel", 0.3)]
    [InlineData("Nodes.ClearChildren(ui)", "panel", 0.3)]
    [InlineData("Nodes.ClearChildren(root)", "a", 0)]
    public void A_UI_node_leaves_at_once_and_is_destroyed_later(string script, string name, double delay)
    {
        var node = _host.Eval<SceneNode>(name);
        _host.Run(script);
        Assert.Equal((null, delay == 0), (node.Transform.Parent, node.ActiveSelf));
        // For a UI node this stops at 0.28 seconds, just before the destruction is due; the two
        // steps below carry it past.
        _host.StepSeconds(delay - 0.02);
        Assert.True(node.IsAlive);
        _host.Step(2);
        // A helper given a destroyed node must answer nil, and destroying it a second time must do
        // no harm.
        _host.Run($"assert(not {name}.IsAlive and not Nodes.AddComponentOnce({name}, Host.Light)); Nodes.Destroy({name})");
    }

    [Theory]
    [InlineData("Framework.UIClickTrigger")]
    [InlineData("Framework.UIMirror")]
    [InlineData("Framework.UITabGroup")]
    [InlineData("Framework.LuaComponentContainer")]
    [InlineData("PjVumo.GuideMask")]
    [InlineData("KeepRotationWithFocus")]
    [InlineData("Framework.AutoDestroyDuration")]
    public void A_component_factory_answers_nil_for_a_missing_or_destroyed_node(string type)
    {
        _host.Run("gone = Host.SceneNode.New('gone'); Nodes.Destroy(gone)");
        // Destruction takes effect in the frame loop, so without this step gone would still be
        // alive.
        _host.Step();

        // The third answer asks twice for the panel's component and must get the same one, so Get
        // may not add a second. tostring is needed because Lua cannot join nil or a boolean to a
        // string.
        Assert.Equal("nil\tnil\ttrue", _host.Eval<string>(
            $"tostring({type}.Get(nil)) .. '\t' .. tostring({type}.Get(gone)) .. '\t' .. tostring({type}.Get(panel) == {type}.Get(panel))"));
    }

    /// <summary>
    /// With the tag two nodes up, that node is found. With the tag ten nodes up, the search has
    /// reached its limit and answers with the starting node "0", without an error. With ten
    /// untagged nodes the chain ends before the limit, which gives null and one logged error.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "2")]
    [InlineData(11, 10, "0")]
    [InlineData(10, -1, null)]
    public void The_first_tagged_parent_is_looked_for_ten_nodes_up(int nodes, int tagged, string? found)
    {
        var chain = Enumerable.Range(0, nodes)
            .Select(i => new SceneNode($"{i}") { Tag = i == tagged ? "Ground" : SceneNode.Untagged }).ToList();
        // Each node becomes the child of the next, so the search climbs from 0 to higher numbers.
        for (var i = 1; i < nodes; i++)
            chain[i - 1].Transform.Parent = chain[i].Transform;
        Assert.Equal(found, GoUtil.FindFirstTaggedParent(chain[0])?.Name);
        Assert.Equal(found is null ? ["FindFirstTaggedParent return null! goName:0"] : [], _host.TakeErrors());
    }

    /// <summary>
    /// x = 10 lies beside the panel and x = 100 on it. Beside the panel, the press counts in the
    /// first check and the release in the second; on the panel neither does.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(100, false)]
    public void A_touch_counts_for_the_scene_only_beside_the_UI(float x, bool inScene)
    {
        _host.Press(new Vector2(x, 50));
        Assert.Equal((inScene, false), (TouchUtil.IsTouchDownInScene(), TouchUtil.IsTouchUpInScene()));
        _host.Lift(new Vector2(x, 50));
        Assert.Equal((false, inScene), (TouchUtil.IsTouchDownInScene(), TouchUtil.IsTouchUpInScene()));
    }

    [Fact]
    public void Tween_shortcuts_fade_count_and_pop()
    {
        // The panel fades to half alpha, which gives gray at the screen centre, and its callback
        // receives the table passed last. The count ends on -0.5, shown as the whole number -1.
        // Clearing b's tweens with true jumps them to their end, so its scale is 3 at once.
        _host.Run("""
            text = Nodes.AddNewChildToParent(ui, 'count'):AddComponent(Host.Text)
            PjVumo.TweenHelper.ChangeAlpha(panel, 0, 0.5, 0.1, function(self) print(self.name) end, { name = 'faded' })
            PjVumo.TweenHelper.ChangeTextValue(text, 5, -0.5, 0.1)
            PjVumo.TweenHelper.ZoomEffect(a)
            PjVumo.TweenHelper.ZoomScale(b, 3); Nodes.ClearAllTween(b, true)
            """);
        _host.StepSeconds(0.2);
        Picture.OfScreen().Expect(100, 50, Color.Gray);
        Assert.Equal(("-1", "faded", 3),
            (_host.Eval<string>("text.Content"), _host.Printed.Single(), _host.Eval<int>("b.Transform.LocalScale.x")));
        Assert.InRange(_host.Eval<float>("a.Transform.LocalScale.x"), 1.01f, 1.1f);
        // Stopping the game clock shows that the zoom runs on real time: it still returns to 1.
        Time.TimeScale = 0;
        _host.StepSeconds(0.1);
        Assert.Equal(1, _host.Eval<float>("a.Transform.LocalScale.x"));
    }

    [Fact]
    public void A_text_that_does_not_fit_ends_in_an_ellipsis()
    {
        var text = _host.Eval<Text>("Nodes.AddNewChildToParent(ui, 'name'):AddComponent(Host.Text)");
        // Room for six characters, 24 wide each, with 5 to spare.
        text.Node.Pane!.Size = new Vector2(24 * 6 + 5, 36);
        CSGameUtils.SetTextWithEllipsis(text, "一二三四五六");
        Assert.Equal("一二三四五六", text.Content);
        CSGameUtils.SetTextWithEllipsis(text, "一二三四五六七");
        // Seven characters do not fit. The cut goes further than the ellipsis needs: three
        // characters stay, not five.
        Assert.Equal("一二三…", text.Content);
        text.Node.Pane!.Size = new Vector2(24 * 2 + 5, 36);
        CSGameUtils.SetTextWithEllipsis(text, "一二三");
        // With room for two characters, no letter is kept and the ellipsis stands alone.
        Assert.Equal("…", text.Content);
    }
}
