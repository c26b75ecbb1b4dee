namespace Nuvaro.Engine.Pictures;

/// <summary>A drawing that cannot be composed: it is missing, malformed or names an unknown piece.</summary>
public sealed class PictureException(string message) : Exception(message);
