namespace Nuvaro.Framework.Sound;

/// <summary>A learning unit as the sound preloader sees it: the sound id it plays and the key of its clip.</summary>
public interface IVozUnidad
{
    int IdVoz { get; }

    /// <summary>The clip's key, its name in the sound list ("SIL_GU"); null for a unit without a clip.</summary>
    string? ClaveVoz { get; }
}
