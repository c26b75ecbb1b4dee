namespace Nuvaro.Widgets.Layout;

/// <summary>How a layout node hides its companion object while it is off.</summary>
public enum FormaADeshabilitarObjectoLayoutDinamico
{
    Ninguno,

    /// <summary>The object is deactivated.</summary>
    ActiveSelf,

    /// <summary>The object is flattened to a scale of zero and given its scale back when shown.</summary>
    Scale0,
}
