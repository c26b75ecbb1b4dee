using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>What every menu button does alike: the selection sound of the generation, finding its animator, and waiting for its bounce.</summary>
public static class SonidoSeleccion
{
    /// <summary>Plays <c>SFX_Seleccion</c>, or <c>SFX_N2Seleccion</c> in the second generation.</summary>
    public static void Reproducir(Game game)
    {
        var nuvaroV2 = game.RecordedSingle<GestorJuego>()?.NuvaroV2 ?? false;
        game.Services.Find<SoundPlayer>()?.Play((int)(nuvaroV2 ? IdSonido.SFX_N2Seleccion : IdSonido.SFX_Seleccion));
    }

    /// <summary>The node's animator, or null after logging that it has none.</summary>
    public static Animator? AnimadorDe(Component boton, Node nodo)
    {
        if (nodo.Get<Animator>() is { } animator)
            return animator;
        boton.Game.Log.Warning("no se encontro un Animator en el Objecto:" + nodo.Name);
        return null;
    }

    /// <summary>Plays "AnimarBoton" and waits until it is current and has played to its end.</summary>
    public static Wait Animar(Animator animator)
    {
        animator.Play(AnimacionesBoton.AnimarBoton);
        return Wait.Until(() => !animator.IsIn(AnimacionesBoton.AnimarBoton) || animator.NormalizedTime >= 1);
    }
}
