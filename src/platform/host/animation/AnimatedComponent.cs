namespace Host;

/// <summary>A component that the frame's animation stage moves on while it is active and enabled.</summary>
[ScriptVisible]
public abstract class AnimatedComponent : SceneScript
{
    /// <summary>Moves the animation on by some seconds and shows the result at once. With 0 it only shows it.</summary>
    public abstract void Advance(float seconds);

    /// <summary>Runs after the late callbacks, so that what scripts did to the pose is drawn in the same frame.</summary>
    private protected virtual void BuildMesh() { }

    protected override void OnActivate() => RunState.Of<Running>().Components.Add(this);

    protected override void OnDeactivate() => RunState.Of<Running>().Components.Remove(this);

    private sealed class Running
    {
        public Running()
        {
            Engine.Current.Schedule(FramePhase.Animation, () => ForEach(static each => each.Advance(Time.DeltaTime)));
            Engine.Current.Schedule(FramePhase.Meshes, () => ForEach(static each => each.BuildMesh()));
        }

        public List<AnimatedComponent> Components { get; } = [];

        /// <summary>Goes over a copy, since an animation's events may switch any of them on or off.</summary>
        private void ForEach(Action<AnimatedComponent> work)
        {
            using var due = ScratchList.Rent<AnimatedComponent>();
            due.Items.AddRange(Components);
            foreach (var component in due.Items)
            {
                if (component.IsActiveAndEnabled)
                    HostConsole.Guard(component, work);
            }
        }
    }
}
