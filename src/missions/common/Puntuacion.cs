namespace Nuvaro.Missions.Common;

/// <summary>How a practice game scores: the round's one answer, or each move as it is made.</summary>
public enum Puntuacion
{
    /// <summary>One answer ends the round and is rewarded or penalised after it.</summary>
    PorRonda,

    /// <summary>Each move is rewarded or penalised at once; the round ends when the board is done.</summary>
    PorJugada,
}
