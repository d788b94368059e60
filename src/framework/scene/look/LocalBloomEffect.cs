using Framework;

/// <summary>The bloom and snow of <see cref="VumoPostProcess"/> under the name that older scripts know it by.</summary>
[ScriptVisible]
public sealed class LocalBloomEffect : VumoPostProcess;
