namespace Nuvaro.App.Botones;

/// <summary>The pointer was let go on a slider.</summary>
public delegate void ClickHandler();
