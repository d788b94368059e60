/*
 * Checks how Lua objects attached to a node follow its life, either one per component (Single) or
 * several in one container (Container). The constructor defines three script classes whose
 * callbacks append their names to the global table calls. Each case runs a snippet, steps one
 * frame and compares the joined names, so the expected string shows both which callbacks ran and
 * their order. A last test covers the passing of server messages to a Lua function.
 */
namespace Vumo.Tests.Core;

public sealed class ScriptComponentTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// The callbacks look up calls when they run, so a case can write calls = {} to forget what
    /// came before. super is a plain field and nothing is inherited through it: B has callbacks of
    /// its own, and is found as an A only by following super.
    /// </summary>
    public ScriptComponentTests() => _host.Run("""
        calls, node = {}, Host.SceneNode.New('hero')
        Single, Container = PjVumo.LuaComponent, Framework.LuaComponentContainer
        local function class(name, super)
            local c = { __cname = name, super = super }
            c.__index = c
            function c.New() return setmetatable({}, c) end
            for _, callback in ipairs { 'Init', 'Activate', 'FirstFrame', 'Frame', 'Deactivate', 'Teardown' } do
                c['On' .. callback] = function(self)
                    table.insert(calls, name .. callback)
                    if callback == 'Frame' and self.act then self.act() end
                end
            end
            return c
        end
        A = class('A'); B = class('B', A); C = class('C')
        """);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// On an inactive node Init waits for activation, so removal there gives Teardown alone.
    /// Add(node, A) on a container that holds B returns the B, since B derives from A. An object
    /// removed or switched off by another's Frame gets no Frame in that pass. With A.super = B the
    /// chain runs in a circle, and the search for C must still end.
    /// </summary>
    [Theory]
    [InlineData("Single.Add(node, A)", "AInit AActivate AFirstFrame")]
    [InlineData("node:SetActive(false); Single.Add(node, A); table.insert(calls, '|'); node:SetActive(true)", "| AInit AActivate AFirstFrame")]
    [InlineData("Single.Add(node, B); Single.Add(node, B); calls = {}; Single.Remove(node, A)", "BFirstFrame BFirstFrame BDeactivate BTeardown BDeactivate BTeardown")]
    [InlineData("local b = Single.GetOrAdd(node, B); assert(Single.Get(node, B) == b and Single.Get(node, A) == A and not Single.Get(node, C))", "BInit BActivate BFirstFrame")]
    [InlineData("local b = Container.Add(node, B); assert(Container.Add(node, A) == b and Container.Get(node, A) == b)", "BInit BActivate BFrame")]
    [InlineData("node:SetActive(false); Container.Add(node, A); Container.Remove(node, A); assert(Container.Get(node).compNames.Count == 0)", "ATeardown")]
    [InlineData("Container.Add(node, A).act = function() Container.Remove(node, C) end; Container.Add(node, C); calls = {}", "AFrame CDeactivate CTeardown")]
    [InlineData("Container.Add(node, A).act = function() node:SetActive(false) end; Container.Add(node, C); calls = {}", "AFrame ADeactivate CDeactivate")]
    [InlineData("local c, a = Container.Get(node), A.New(); assert(c:AddEntry('x', a).compName == 'x' and not c:AddEntry('x', a) and c.IsInitInvoked and c:GetLuaComponentName(B) == nil and c:GetLuaComponentName(A) == 'x' and c:GetLuaComponent(A) == a and c.compNames[0] == 'x'); c:RemoveEntry('x'); c:RemoveEntry('x')", "ADeactivate ATeardown")]
    [InlineData("A.super = B; Container.Add(node, A); calls = {}; assert(not Container.Get(node, C)); node:DestroyNow()", "ADeactivate ATeardown")]
    public void Attached_objects_get_the_callbacks_of_their_node(string script, string calls)
    {
        _host.Run(script);
        _host.Step();
        Assert.Equal(calls, _host.Eval<string>("table.concat(calls, ' ')"));
    }

    [Fact]
    public void A_class_without_New_attaches_nothing()
    {
        _host.Run("assert(not Single.Add(node, { __cname = 'X' }) and not Container.Add(node, { __cname = 'X' }))");
        // Two failed attempts log one error between them.
        Assert.Equal(["对象hero的LuaComponent没定义New！"], _host.TakeErrors());
    }

    /// <summary>
    /// Null data reaches Lua as an empty string, and a zero byte within the data does not cut it
    /// short.
    /// </summary>
    [Theory]
    [InlineData(null, false, "-1,2,3,,255,4")]
    [InlineData(new byte[] { 97, 0, 98 }, true, "target,-1,2,3,a\0b,255,4")]
    public void A_server_message_reaches_its_function_with_the_table_first(byte[]? data, bool withTable, string arguments)
    {
        // table.concat cannot join a table, so a table in first place is replaced by the word
        // target.
        var function = _host.Eval<LuaFunction>(
            "function(first, ...) got = table.concat({ type(first) == 'table' and 'target' or first, ... }, ',') end");
        new LuaMsgHandler(function, withTable ? _host.Lua.NewTable() : null).Handle(-1, 2, 3, data, 255, 4);
        Assert.Equal(arguments, _host.Eval<string>("got"));
    }
}
