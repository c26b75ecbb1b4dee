using Nuvaro.Framework.Sound;

namespace Nuvaro.Content;

// The preloader keeps a unit's voice under its sound-list name: asset keys alone collide
// between kinds (the letter GU and the syllable GU are both "GU").
public abstract partial class UnidadEscritura : IVozUnidad
{
    int IVozUnidad.IdVoz => (int)Sonido;

    string? IVozUnidad.ClaveVoz => NombreSonido;
}
