namespace Nuvaro.Media.Sound;

/// <summary>A phone and its full-context label, the key into the voice's decision trees.</summary>
public sealed record PhoneLabel(string Phone, string Context);
