namespace Host;

/// <summary>Where a voice gets its sound from. It is read on the device's thread, and must never make that wait.</summary>
internal interface ISoundReader
{
    int SampleRate { get; }

    /// <summary>Whether nothing more will come. Until then a short read is only a gap.</summary>
    bool HasEnded { get; }

    /// <summary>Fills frames of left and right, and answers how many.</summary>
    int Read(Span<Vector2> frames);
}
