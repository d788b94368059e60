/*
 * Deletes device objects through the subclass, then has the state forget bindings that may name
 * them.
 */
namespace Vumo.Desktop;

/// <summary>Memory on the device.</summary>
internal abstract class GlObject(GlState state)
{
    protected GlState State { get; } = state;

    protected Silk.NET.OpenGL.GL Gl => State.Gl;

    public void Free()
    {
        Delete();
        State.ForgetBindings();
    }

    protected abstract void Delete();
}
