namespace Nuvaro.Widgets.Boxes;

/// <summary>How a letter box pictures its letter.</summary>
public enum CajaLetraTipo
{
    LetraSola,
    LetraEImagen,
    SoloImagen,
}
