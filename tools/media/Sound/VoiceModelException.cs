namespace Nuvaro.Media.Sound;

/// <summary>A voice model file that cannot be read as one, with what was wrong.</summary>
public sealed class VoiceModelException(string message) : Exception(message);
