using Nuvaro.Content;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// How the blackboard before the cards plays a syllable: laid out by its sub-syllables or by its
/// letters, the passes of a run, whether the cards turn as the run starts (else once it is over),
/// and what the chosen card does: say its syllable, or stop the blackboard and let it fall silent
/// before the verdict.
/// </summary>
public sealed record AjustesPizarra(
    bool PorSubSilabas,
    Action<ReproductorPizarra.ReproductorPizarraCommand, USilaba> Pasadas,
    bool CartasAlEmpezar,
    bool DecirElegida);
