namespace Nuvaro.App.Mision;

/// <summary>What a game of a stage asks the child to do, which its stop on the stage page shows.</summary>
public enum TipoJuegoMenu
{
    /// <summary>The recharge game, which teaches and fills the energy.</summary>
    Recarga,

    /// <summary>Hear and pick the right card.</summary>
    Escuchar,

    /// <summary>Turn face-down cards.</summary>
    Cartas,

    /// <summary>Drag onto its place.</summary>
    Arrastrar,

    /// <summary>Touch the bubble (or sphere) that sounds.</summary>
    Burbuja,

    /// <summary>Find the pairs.</summary>
    Memoria,

    /// <summary>Build from the pieces.</summary>
    Componer,

    /// <summary>Read from the blackboard.</summary>
    Pizarra,

    /// <summary>Fill the lottery card.</summary>
    Loteria,

    /// <summary>Read sentences.</summary>
    Oraciones,
}
