namespace Nuvaro.Widgets.Layout;

/// <summary>The axis along which a layout node shares its extent among its children.</summary>
public enum TipoLayoutDinamico
{
    /// <summary>The children share the width, the first at the left.</summary>
    horizontal,

    /// <summary>The children share the height, the first at the bottom.</summary>
    vertical,
}
