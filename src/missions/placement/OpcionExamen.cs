using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Missions.Placement;

/// <summary>The parts of one exam option: its picture, its window, its text and its toggle.</summary>
public sealed class OpcionExamen(Picture figura, Ventana ventana, Label texto, Toggle toggle)
{
    public Picture Figura { get; } = figura;

    public Ventana Ventana { get; } = ventana;

    public Label Texto { get; } = texto;

    public Toggle Toggle { get; } = toggle;

    /// <summary>The picture key asked for last, so that a late picture of an earlier question is not shown.</summary>
    public string? Clave { get; set; }
}
