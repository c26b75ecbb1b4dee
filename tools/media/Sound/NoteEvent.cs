namespace Nuvaro.Media.Sound;

/// <summary>One note: its MIDI key, when it starts and how long it lasts, in beats.</summary>
public sealed record NoteEvent(int Key, double Start, double Length, int Velocity);
