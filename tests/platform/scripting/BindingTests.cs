/*
 * Exercises the bridge between C# and LuaJIT: how values and calls cross it, what an error says,
 * and what stays alive afterwards. The constructor defines the globals S, V2, V3 and s, which the
 * scripts rely on. Run names its chunk "test", and the tests of error positions depend on that
 * name. The leak and allocation tests warm up or take a count first and compare with it later, so
 * the order of their steps matters.
 */
using System.Text.RegularExpressions;

namespace Vumo.Tests.Platform.Scripting;

public sealed class BindingTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly LuaState _lua = new(HostBindings.Catalog, FrameworkBindings.Catalog, TestBindings.Catalog);

    /// <summary>
    /// S is the class itself, for static members and New, and s is one instance of it. Scripts
    /// change s freely because each test gets a new state.
    /// </summary>
    public BindingTests() => Run("S, V2, V3 = Framework.Specimen, Host.Vector2.New, Host.Vector3.New; s = S.New()");

    public void Dispose()
    {
        // Lua closes first, so the host still exists while the state lets go of its objects.
        _lua.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each script's results are joined by show, which counts them with select so that nil is kept.
    /// Lists reached through s are live views indexed from 0, while s.Box is a copy: resizing it
    /// leaves the original at (0, 0, 0). Split returns three values for one call. The callback row
    /// ends with 1 + 2 - 1 = 2 copies of f, so calling it with 2 adds up to 4. An event handler may
    /// be a function with a target, and is removed by the same pair.
    /// </summary>
    [Theory]
    [InlineData("return s.Name, S.New('x').Name, S.Limit, s[4]", "plain x 12 8")]
    [InlineData("s.Mood = Framework.Mood.Cross; return s.Mood", "7")]
    [InlineData("return S.Pick(1), S.Pick(1.5), S.Pick('a'), S.Pick('a', false), S.Pick(s)", "int float string True string False object")]
    [InlineData("return S.Pick(V2(1, 2)), S.Pick(V3(1, 2, 3)), S.Pick({ x = 1, y = 2 })", "Vector2 Vector3 Vector2")]
    [InlineData("return S.Split(2^40, 5)", "true 549755813888 6")]
    [InlineData("return S.Sum(), S.Sum(1, 2, 3), S.Sum({ 4, 5 }), S.Sum(s.Numbers[1])", "0 6 9 2")]
    [InlineData("return S.Reverse('a\\0\\255') == '\\255\\0a', S.New('喵').Name", "true 喵")]
    [InlineData("local t, c = {}, coroutine.create(print); return S.Echo(t) == t, S.Echo(c) == c, S.Echo(s) == s, S.Echo(nil)", "true true true nil")]
    [InlineData("local view = s.Numbers; s.Numbers:Add(9); view[0] = 5; return view.Count, view[2], s.Numbers[0], view == s.Numbers", "3 9 5 true")]
    [InlineData("s.Numbers = { 7, 8, 9 }; return #s.Numbers, S.Invert({ 'a', 'b' }).b", "3 2")]
    [InlineData("return S.Move(V3(1, 2, 3)).m13, V3(1, 2, 3) * 2 - Host.Vector3.One", "2 (1, 3, 5)")]
    [InlineData("local q = Host.Rotations.FromEuler(0, 45, 0); return math.floor((q * q * V3(0, 0, 5)).x + 0.5)", "5")]
    [InlineData("local box = s.Box; box.Size = V3(2, 4, 6); return box.Extents, s.Box.Size", "(1, 2, 3) (0, 0, 0)")]
    [InlineData("return S.Apply(3, function(n) return n + 1 end), S.Apply(3, function(t, n) return n * t.k end, { k = 5 })", "4 15")]
    [InlineData("local n = 0; local f = function(k) n = n + k end; s.Callback = f; s.Callback = s.Callback + f + f - f; s.Callback(2); return n", "4")]
    [InlineData("local t = {}; s.Spoke:Add(table.insert, t); s:Speak('a'); s.Spoke:Remove(table.insert, t); s:Speak('b'); return unpack(t)", "a")]
    [InlineData("local n = Host.SceneNode.New('n', Host.Pane); return n:GetComponent(Host.Transform) == n:GetComponent('Pane'), n.Pane", "true n (Pane)")]
    [InlineData("local n = Host.SceneNode.New(); n:DestroyNow(); n:Destroy(); return n.IsAlive", "false")]
    [InlineData("return coroutine.wrap(function() return S.Apply(1, function(n) return S.Sum(n, 2) end) end)()", "3")]
    public void Values_cross_by_the_conventions(string script, string results) => Assert.Equal(results, _lua.Run<string>($$"""
        local function show(...) local t = { ... } for i = 1, select('#', ...) do t[i] = tostring(t[i]) end return table.concat(t, ' ') end
        return show((function() {{script}} end)())
        """));

    /// <summary>
    /// The script is run with a line break in front, so "test:2:" proves that the line is that of
    /// the mistake and not a constant. The string '1' is not converted to a number, and for a
    /// method called with a dot the object itself counts as argument 1.
    /// </summary>
    [Theory]
    [InlineData("S.Split('1', 2)", "Framework.Specimen.Split: argument 1: expected number, got string")]
    [InlineData("S.Split(1)", "Framework.Specimen.Split: argument 2: expected number, got nil")]
    [InlineData("s.Speak(io.stdout, 'a')", "Framework.Specimen.Speak: argument 1: expected Specimen, got userdata")]
    [InlineData("S.Pick(s, 1)", "Framework.Specimen.Pick: no overload takes (Specimen, number)")]
    [InlineData("S.Throw()", "Framework.Specimen.Throw: InvalidOperationException: on purpose")]
    [InlineData("s.Name = 'x'", "Framework.Specimen.Name is read-only")]
    [InlineData("S.Limit = 1", "Framework.Specimen.Limit is read-only")]
    [InlineData("local x = s.Nmae", "Framework.Specimen has no member 'Nmae'")]
    [InlineData("local n = Host.SceneNode.New('n'); n:DestroyNow(); local x = n.Tag", "Host.SceneNode.Tag: argument 1: n (SceneNode) has been destroyed")]
    public void A_mistake_is_an_error_with_the_member_and_the_line(string script, string message) =>
        Assert.StartsWith($"test:2: {message}\nstack traceback:", Assert.Throws<LuaException>(() => Run("\n" + script)).Message);

    /// <summary>
    /// The text before the colon names the class that declares the property, and the text after it
    /// the class of the object: Color is declared by Graphic but set on an Image. List elements are
    /// counted from 1, as in Lua.
    /// </summary>
    [Theory]
    [InlineData("s.Mood = 256", "Framework.Specimen.Mood: cannot set Specimen.Mood (Mood): 256 is out of range for Byte")]
    [InlineData("s.Mood = 'cross'", "Framework.Specimen.Mood: cannot set Specimen.Mood (Mood): expected number, got string")]
    [InlineData("s.Numbers = { 1, 'x' }", "Framework.Specimen.Numbers: cannot set Specimen.Numbers (List<int>): element 2: expected number, got string")]
    [InlineData("Host.SceneNode.New('n', Host.Image):GetComponent(Host.Image).Color = 'red'", "Host.Graphic.Color: cannot set Image.Color (Color): expected Color, got string")]
    [InlineData("local n = Host.SceneNode.New('n', Host.Image); n:GetComponent(Host.Image).Sprite = n", "Host.Image.Sprite: cannot set Image.Sprite (Sprite?): expected Sprite, got SceneNode")]
    [InlineData("local box = s.Box; box.Size = 'big'", "Host.Bounds.Size: cannot set Bounds.Size (Vector3): expected Vector3, got string")]
    [InlineData("Host.Time.TimeScale = {}", "Host.Time.TimeScale: cannot set Time.TimeScale (float): expected number, got table")]
    public void A_wrong_value_for_a_property_names_the_class_the_property_and_both_types(string script, string message) =>
        Assert.StartsWith($"test:2: {message}\nstack traceback:", Assert.Throws<LuaException>(() => Run("\n" + script)).Message);

    /// <summary>
    /// The errors start in nested callbacks, in coroutines, in a metamethod that C# triggers, in a
    /// yield across a C# call and in endless recursion with C# either between the Lua frames or at
    /// their tips. The last row raises a value whose own __tostring fails, so the message needs a
    /// fallback text.
    /// </summary>
    [Theory]
    [InlineData("S.Apply(1, function() S.Apply(1, function() error('deep') end) end)", "deep")]
    [InlineData("coroutine.wrap(function() S.Apply(1, function() error('deep') end) end)()", "deep")]
    [InlineData("S.Field(setmetatable({}, { __index = function() error('deep') end }), 'k')", "deep")]
    [InlineData("coroutine.wrap(function() S.Apply(1, coroutine.yield) end)()", "yield")]
    [InlineData("local function f() return 1 + S.Apply(1, f) end f()", "stack overflow")]
    [InlineData("local function f() return S.Sum(1) + f() end f()", "stack overflow")]
    [InlineData("error(setmetatable({}, { __tostring = error }))", "cannot be printed")]
    public void An_error_at_any_depth_has_a_traceback_and_the_state_lives(string script, string expected)
    {
        var message = Assert.Throws<LuaException>(() => Run(script)).Message;
        Assert.Contains(expected, message);
        Assert.Contains("stack traceback:", message);
        // An error that left the state damaged would show in this ordinary call.
        Assert.Equal(3, _lua.Run<int>("return S.Sum(1, 2)"));
    }

    /// <summary>Where no generic converter can be closed at run time, a type's values take these ways instead.</summary>
    [Fact]
    public void Converters_made_without_a_new_generic_type_carry_values_as_the_types_own_do()
    {
        var stack = _lua.Stack;
        (Type Type, object Value)[] values = [(typeof(Mood), Mood.Cross), (typeof(Specimen), new Specimen()), (typeof(Vector2), new Vector2(1, 2))];
        foreach (var (type, value) in values)
        {
            var (own, made) = (Converter.For(type), RuntimeTypeConverters.For(type)!);
            // The frame restores the stack height at the end of each round, so the values pushed
            // below need no popping.
            using var frame = stack.Frame();
            made.PushBoxed(stack, value);
            own.PushBoxed(stack, value);
            // The made converter pushed first and sits at -2, the type's own at -1. Each one reads
            // what the other wrote, which proves that both use the same form in Lua.
            Assert.Equal((value, value), (own.ReadBoxed(stack, -2), made.ReadBoxed(stack, -1)));
            Assert.Equal(own.FitOf(stack, -2), made.FitOf(stack, -2));
        }
        // For a list there is no such substitute, and the lookup says so with null instead of
        // throwing.
        Assert.Null(RuntimeTypeConverters.For(typeof(List<int>)));

        var nullable = new BoxedNullableConverter<Mood?>(Converter.For(typeof(Mood)));
        using (stack.Frame())
        {
            nullable.Push(stack, Mood.Cross);
            Assert.Equal(
                (Mood.Cross, Converter<Mood?>.Instance.FitOf(stack, -1)), (nullable.Read(stack, -1), nullable.FitOf(stack, -1)));
            // 256 is outside the byte that underlies Mood, so the nullable wrapper must pass on
            // the range check of the converter inside it.
            stack.Push(256);
            Assert.Throws<LuaValueException>(() => nullable.Read(stack, -1));
        }
    }

    [Fact]
    public void A_table_is_logged_as_Lua_would_print_it()
    {
        Run("Framework.CLogger.Log(V3(1, 2, 3))");
        // The log must carry the text that tostring gives for a vector.
        Assert.Equal("(1, 2, 3)", _host.Log.Last());
    }

    /// <summary>
    /// Each row attaches the failing finaliser by another route: a proxy's metatable, ffi.gc and a
    /// metatype.
    /// </summary>
    [Theory]
    [InlineData("getmetatable(newproxy(true)).__gc = fail")]
    [InlineData("ffi.gc(ffi.new 'int[1]', fail)")]
    [InlineData("ffi.metatype('struct { int n; }', { __gc = fail })()")]
    public void A_failing_finaliser_is_reported_and_does_not_escape(string arrange)
    {
        // The 50000 discarded objects create enough garbage for the collector to run, and with it
        // the finaliser, while the loop is still going. The error must not surface from Run, but
        // has to arrive exactly once among the host's errors.
        Run($"local ffi, fail = require 'ffi', function() error('late') end; {arrange}; for i = 1, 50000 do S.New() end");
        Assert.Contains("late", Assert.Single(_host.TakeErrors()));
    }

    [Fact]
    public void A_hundred_thousand_errors_leave_the_stack_and_the_heap_as_they_were()
    {
        // The returned function takes the four ways in turn: turn % 4 + 1 gives 1, 2, 3, 4 and
        // then 1 again. They cover a metamethod, nested callbacks, a coroutine and a bad argument
        // inside a callback.
        using var fail = _lua.Run<LuaFunction>("""
            jit.off()
            local function again() error('again') end
            local ways = {
                function() S.Field(setmetatable({}, { __index = again }), 'k') end,
                function() S.Apply(1, function() return S.Apply(1, function() S.Throw() end) end) end,
                function() coroutine.wrap(function() S.Apply(1, again) end)() end,
                function() S.Apply(1, function() return S.Split('not a number', 1) end) end,
            }
            local turn = 0
            return function() turn = turn % #ways + 1; ways[turn]() end
            """)!;
        // The first thousand errors fill whatever is created once and kept, so the second
        // measurement shows only what grows with the number of errors.
        var before = After(errors: 1000);
        var after = After(errors: 100_000);
        // Objects and registry entries must match exactly, while the Lua heap may grow by 256 KiB,
        // far less than one leaked object per error would need.
        Assert.Equal((0, before.Objects, before.Registry), (_lua.Stack.Height, after.Objects, after.Registry));
        Assert.InRange(after.Bytes, 0, before.Bytes + 256 * 1024);

        (long Bytes, int Objects, int Registry) After(int errors)
        {
            for (var i = 1; i <= errors; i++)
            {
                Assert.Throws<LuaException>(fail.Call);
                // Both calls end on a multiple of 1000, so this collection has also run just
                // before the counts are taken.
                if (i % 1000 != 0)
                    continue;
                GC.Collect(0); // Handles that nobody disposed go with the collector.
                GC.WaitForPendingFinalizers();
            }
            // Comes after the .NET finalizers, so that what their handles held in Lua can be
            // collected too.
            _lua.CollectGarbage();
            var registry = _lua.Run<int>("local n = 0; for _ in pairs(debug.getregistry()) do n = n + 1 end; return n");
            return (_lua.MemoryBytes, _lua.Objects.Count, registry);
        }
    }

    [Fact]
    public void Objects_that_Lua_drops_are_let_go()
    {
        // The count already includes s and whatever else the constructor left, so the test
        // compares with it and not with zero.
        var before = _lua.Objects.Count;
        Run("for i = 1, 1000 do S.New() end");
        _lua.CollectGarbage();
        Assert.Equal(before, _lua.Objects.Count);
    }

    [Fact]
    public void Every_method_refuses_a_missing_wrong_or_destroyed_object()
    {
        var reference = HostBindings.Catalog.Reference() + FrameworkBindings.Catalog.Reference();
        // Takes the methods from the generated reference, where a colon marks a call on an object,
        // so new bindings are covered without a change here. Destroy methods are left out because
        // they accept an object that is already destroyed, and so are names that also exist in a
        // form with a dot, which need no object.
        var methods = Regex.Matches(reference, @"^function ([\w.]+):(\w+)\(", RegexOptions.Multiline)
            .Where(method => !method.Groups[2].Value.StartsWith("Destroy")
                && !reference.Contains($"function {method.Groups[1]}.{method.Groups[2]}("))
            .Select(method => $"{method.Groups[1]}.{method.Groups[2]}")
            .ToList();
        // Guards against a pattern that matches nothing, with which the loop below would pass
        // without testing anything.
        Assert.Contains("Host.Transform.SetParent", methods);
        Run("dead = Host.SceneNode.New(); dead:DestroyNow()");
        // Each method is called once with no arguments and once with the bad value as both object
        // and first argument. Only pcall returning false for both satisfies the assertion.
        foreach (var method in methods)
            Run($"for _, bad in ipairs {{ 1, 'a', {{}}, print, dead, io.stdout }} do assert(not pcall({method}) and not pcall({method}, bad, bad), '{method}') end");
    }

    [Fact]
    public void Every_function_that_takes_an_object_first_refuses_a_wrong_or_destroyed_one()
    {
        var reference = HostBindings.Catalog.Reference() + FrameworkBindings.Catalog.Reference();
        // The lookbehind rejects a parameter line that follows another one, so only the first
        // parameter counts. Its type has to be a bound class and the function's name must be
        // written with a dot.
        const string firstParameterIsAClass =
            @"^(?<!---@param .*\n)---@param \w+ ((?:Host|Framework|PjVumo)\.\w+)\n(?:---.*\n)*function ([\w.]+\.\w+)\(";
        const string firstParameterMayBeMissing = @"^(?<!---@param .*\n)---@param \w+\? .*\n(?:---.*\n)*function ([\w.]+\.\w+)\(";
        // A question mark after the parameter's name marks it as optional. A function with even
        // one such overload is taken out below.
        var tolerant = Regex.Matches(reference, firstParameterMayBeMissing, RegexOptions.Multiline)
            .Select(function => function.Groups[1].Value)
            .ToHashSet();
        var functions = Regex.Matches(reference, firstParameterIsAClass, RegexOptions.Multiline)
            .Select(function => function.Groups[2].Value)
            .Where(name => !tolerant.Contains(name))
            .Distinct()
            .ToList();
        // These three known functions show that the patterns sort as intended.
        Assert.Contains("Framework.TransformUtil.SetLocalPos", functions);
        Assert.DoesNotContain("Framework.GeometryUtil.GetViewHeight", functions);
        Assert.Contains("Framework.UIClickTrigger.Get", tolerant);
        Run("dead = Host.SceneNode.New(); dead:DestroyNow()");
        foreach (var name in functions)
            Run($"for _, bad in ipairs {{ 'a', print, dead, io.stdout }} do assert(not pcall({name}, bad), '{name}') end");
    }

    [Fact]
    public void A_call_with_an_object_and_numbers_allocates_nothing()
    {
        using var calls = _lua.Run<LuaFunction>("""
            local pane = Host.SceneNode.New('n', Host.Pane).Pane
            return function() for i = 1, 100 do pane:SetSize(0, i); pane.Pivot = pane.Node.Pane.Pivot end end
            """)!;
        // The first call pays for what is set up once, such as compiled code and cached lookups,
        // and stays outside the measurement.
        calls.Call();
        // Counts this thread's allocations alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        calls.Call();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Calls_from_Lua_survive_collections_on_another_thread()
    {
        // Gen 0 collections can move managed objects, so a call that kept a raw address across one
        // would read the wrong memory.
        var collector = new Thread(() =>
        {
            for (var i = 0; i < 3000; i++)
            {
                GC.Collect(0);
                Thread.SpinWait(200);
            }
        });
        collector.Start();
        // s[4] is 8, so 10000 reads must add up to 80000. The loop lasts as long as the collector
        // thread, which keeps the two overlapping.
        while (collector.IsAlive)
            Assert.Equal(80_000, _lua.Run<int>("local sum = 0; for i = 1, 10000 do sum = sum + s[4] end; return sum"));
    }

    /// <summary>
    /// For scripts whose result does not matter. The chunk name appears in error messages as
    /// "test:" and the line.
    /// </summary>
    private void Run(string script) => _lua.Run<object>(script, "test");
}
