namespace Nuvaro.Widgets.Boxes;

/// <summary>What a classroom-edition box holds; only the classroom edition reads it.</summary>
public enum CajaTipoSilabaZP
{
    Grafema,
    Silaba,
    Vocal,
}
