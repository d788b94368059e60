/*
 * Checks the generators that turn a tree of nodes into Lua lines which fetch its elements, from
 * UIMark components or from tags in node names, along with the element templates and a text field.
 * The constructor builds BagView below POPUP, with btnClose and txtbtnTitle below Top. Generate
 * writes to _lines, and the tests compare those lines, the exception thrown, or the result of
 * running a line in Lua.
 */
using PjVumo;

namespace Vumo.Tests.ViewBinding;

public sealed class ViewBindingTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly List<string> _lines = [];
    private readonly SceneNode _view;
    private readonly SceneNode _close;
    private readonly SceneNode _title;

    public ViewBindingTests()
    {
        _view = SceneNodeUtil.AddNewChildToParent(new SceneNode("POPUP"), "BagView");
        var top = SceneNodeUtil.AddNewChildToParent(_view, "Top");
        // This node carries a Text as well as a Button, and a mark without settings is expected to
        // pick the button.
        _close = SceneNodeUtil.AddChildToParent(top, new SceneNode("btnClose", typeof(Text), typeof(Button)));
        _title = SceneNodeUtil.AddNewChildToParent(top, "txtbtnTitle");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Marks_give_their_lines_or_say_where_one_is_empty()
    {
        _close.AddComponent<UIMark>();
        var custom = _title.AddComponent<UIMark>();
        // The node was added without a component that the mark could fetch, so the exception names
        // it by its path below the view.
        var error = Assert.Throws<UIGeneratorException>(custom.GetGenerateCode);
        Assert.Equal((UIGenerateErrorCode.GenerateCodeHasEmpty, "Top/txtbtnTitle"), (error.code, error.Message));

        custom.MarkType = UIMarkType.CustomUIElement;
        // An entry with a CustomName uses it for the field, and one without takes the name of the
        // node. Both lines share one list item, joined by a line break, so three fetches make two
        // items.
        custom.CustomList = [new() { UIType = DefaultUIType.Image, CustomName = "icon" }, new() { ComponentName = "Text" }];
        new GeneratorImpByMark().Generate(_view, _lines);
        Assert.Equal(
            [
                "\tself._btnClose = self:getBtn(\"Top/btnClose\")",
                "\tself._icon = self:getGo(\"Top/txtbtnTitle\")\r\n"
                + "\tself._txtbtnTitle = self:getGo(\"Top/txtbtnTitle\"):GetComponent(\"Text\")",
            ],
            _lines);
        Assert.Equal("BagView/Top/btnClose", UIGeneratorTool.FindPath(_close.Transform, includeUI: true));
    }

    [Fact]
    public void Every_tag_in_a_name_gives_a_line()
    {
        var generator = new GeneratorImpByName();
        Assert.Equal(UIGenerateErrorCode.Tag2GenerateListIsEmpty, Assert.Throws<UIGeneratorException>(Generate).code);
        generator.Tags =
        [
            new() { tagName = "btn", nameSuffix = "Btn", defaultType = DefaultUIType.Button },
            new() { tagName = "txt", nameSuffix = "Txt" },
        ];
        // The index counts from 0: the second tag is at fault, as it has neither a default type
        // nor a component name.
        Assert.Equal("出错item的index为1", Assert.Throws<UIGeneratorException>(Generate).Message);

        generator.Tags[1].componentName = "UIGraphicText";
        // A hidden node has to give its lines too.
        _title.SetActive(false);
        Generate();
        // The tag is cut from the name and the suffix added. The name txtbtnTitle holds both tags
        // and so gives _TitleBtn and _TitleTxt, in the order of Tags.
        Assert.Equal(
            [
                "\tself._CloseBtn = self:getBtn(\"Top/btnClose\")",
                "\tself._TitleBtn = self:getBtn(\"Top/txtbtnTitle\")",
                "\tself._TitleTxt = self:getGo(\"Top/txtbtnTitle\"):GetComponent(\"UIGraphicText\")",
            ],
            _lines);

        void Generate() => generator.Generate(_view, _lines);
    }

    /// <summary>
    /// A null path marks a name that must be refused. What is left after the tag has to work as a
    /// Lua field, so a quote, a backslash or a dot is refused while Chinese characters pass.
    /// </summary>
    [Theory]
    [InlineData("txt\"weird\\name", null)]
    [InlineData("btnGo", "Top/a\"b\\c\nd\u0001 中/btnGo")]
    [InlineData("btn中文", "Top/a\"b\\c\nd\u0001 中/btn中文")]
    [InlineData("btn.Go", null)]
    public void A_line_holds_any_path_and_a_name_that_cannot_be_a_field_is_refused_by_its_node(string name, string? path)
    {
        var odd = SceneNodeUtil.AddNewChildToParent(_close.Transform.Parent!.Node, "a\"b\\c\nd\u0001 中");
        SceneNodeUtil.AddNewChildToParent(odd, name);
        var generator = new GeneratorImpByName
        {
            Tags =
            [
                new() { tagName = "btn", nameSuffix = "Btn", defaultType = DefaultUIType.Button },
                new() { tagName = "txt", nameSuffix = "Txt", componentName = "Text" },
            ],
        };
        if (path is null)
        {
            var error = Assert.Throws<UIGeneratorException>(() => generator.Generate(odd, _lines));
            Assert.Equal(UIGenerateErrorCode.NodeNameIsNoScriptName, error.code);
            Assert.StartsWith($"The node \"BagView/Top/a\"b\\c\nd\u0001 中/{name}\" gives the field name", error.Message);
            return;
        }
        generator.Generate(odd, _lines);
        using var lua = new LuaState();
        // The line runs in a real Lua state whose getBtn returns its argument, which shows that
        // the quote, backslash, line break and control character in the path are escaped
        // correctly. The tag takes the first three letters of the name.
        var line = Assert.Single(_lines);
        var fetched = lua.Run<string>(
            $"local self = {{ getBtn = function(_, path) return path end }}\n{line}\nreturn self._{name[3..]}Btn");
        Assert.Equal(path, fetched);
    }

    [Fact]
    public void Elements_give_templates_for_their_chosen_event()
    {
        // The chosen event sets both the method and the end of the handler's name: AddOnEndEdit
        // leads to _on<uGoName>EndEdit.
        var input = new UIIptElement(UICreatorType.InputField) { EvenetType = InputEvent.AddOnEndEdit };
        Assert.Equal("self._<GoName>Ipt = self:getInput(\"<GoPath>\")", input.BuildUI());
        Assert.Equal("self._<GoName>Ipt:AddOnEndEdit(self._on<uGoName>EndEdit,self)", input.BindEvents());
        Assert.Equal(
            "self._<GoName>Btn:AddClickListener(self._onClick<uGoName>,self)", new UIButtonElement(default).BindEvents());
        Assert.False(new UIImageElement(UICreatorType.Image).canGenerateEvents);
    }

    [Fact]
    public void The_text_field_selects_copies_and_pastes()
    {
        var (area, value) = (new Rect(0, 0, 200, 30), "ab");
        Assert.Equal("ab", UIGeneratorTool.TextField(value, area));
        Gui.Drawing += () => value = UIGeneratorTool.TextField(value, area);
        _host.Step();
        // The field is placed from the top of the screen and taps from the bottom, so 15 below the
        // top edge is the middle of its 30 units.
        _host.Tap(new Vector2(100, Screen.Height - 15));
        _host.Stroke(Key.A, KeyModifiers.Control);
        _host.Stroke(Key.C, KeyModifiers.Command);
        // End drops the selection, or the paste would replace "ab" with itself. With Shift held
        // nothing may be pasted, as a second paste would make "ababab".
        _host.Stroke(Key.End);
        _host.Stroke(Key.V, KeyModifiers.Control | KeyModifiers.Shift);
        _host.Stroke(Key.V, KeyModifiers.Control);
        Assert.Equal("abab", value);
    }
}
