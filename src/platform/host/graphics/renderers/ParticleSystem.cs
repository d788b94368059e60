using System.Runtime.InteropServices;

namespace Host;

/// <summary>Sends out small squares that face the camera. They live in the node's space, and so move with it.</summary>
[ScriptVisible]
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = [];
    private readonly Mesh _mesh = new();
    private float _owed;

    [Stored]
    public bool PlayOnActivate { get; set; } = true;

    /// <summary>New particles a second.</summary>
    [Stored]
    public float Rate { get; set; } = 10;

    [Stored]
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds.</summary>
    [Stored]
    public float Lifetime { get; set; } = 2;

    /// <summary>The size of the box around the node in which particles appear.</summary>
    [Stored]
    public Vector3 Area { get; set; }

    [Stored]
    public Vector3 Velocity { get; set; } = Vector3.UnitY;

    /// <summary>The most speed that is added in a random direction.</summary>
    [Stored]
    public float Spread { get; set; } = 0.3f;

    [Stored]
    public Vector3 Acceleration { get; set; }

    [Stored]
    public float Size { get; set; } = 0.2f;

    /// <summary>The colour from a particle's birth, at 0, to its end, at 1.</summary>
    [Stored]
    public Gradient ColorOverLife { get; set; } = new();

    /// <summary>What each particle shows; a plain square without one.</summary>
    [Stored]
    public Sprite? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    public void Play() => IsPlaying = true;

    /// <summary>Freezes the particles where they are.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Pauses, and takes the particles away.</summary>
    public void Stop()
    {
        Pause();
        _particles.Clear();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        IsPlaying |= PlayOnActivate;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Stop();
    }

    protected override void OnDestroy() => _mesh.DestroyNow();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
            return;
        var step = Time.DeltaTime;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            particle = new Particle(particle.Position + particle.Velocity * step,
                particle.Velocity + Acceleration * step, particle.Life + step / Lifetime);
        _particles.RemoveAll(static particle => !(particle.Life < 1));

        _owed += Rate * step;
        for (; _owed >= 1 && _particles.Count < MaxParticles; _owed--)
        {
            var place = Area * new Vector3(RandomNumbers.Value - 0.5f, RandomNumbers.Value - 0.5f, RandomNumbers.Value - 0.5f);
            _particles.Add(new Particle(place, Velocity + RandomNumbers.InsideUnitSphere * Spread, Life: 0));
        }
        _owed %= 1;
    }

    protected override Mesh? PrepareMesh(Camera? camera)
    {
        var view = camera?.Transform ?? Transform;
        var (right, up) =
            (Transform.InverseTransformDirection(view.Right) * Size, Transform.InverseTransformDirection(view.Up) * Size);
        var uv = Sprite is { IsAlive: true } ? Sprite.OuterUv : new Rect(0, 0, 1, 1);
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        var vertices = _mesh.EditVertices(_particles.Count * 4);
        for (var i = 0; i < _particles.Count; i++)
        {
            var color = ColorOverLife.Evaluate(_particles[i].Life);
            for (var corner = 0; corner < 4; corner++)
            {
                var position = _particles[i].Position + right * (corners[corner].X - 0.5f) + up * (corners[corner].Y - 0.5f);
                vertices[i * 4 + corner] = new Vertex(position, color, uv.Min + uv.Size * corners[corner]);
            }
        }
        _mesh.SetQuads(_particles.Count);
        return _mesh;
    }

    protected override DrawBatch Complete(DrawBatch batch) =>
        Sprite is { IsAlive: true } ? batch with { Texture = Sprite.Texture } : batch;

    private readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Life);
}
