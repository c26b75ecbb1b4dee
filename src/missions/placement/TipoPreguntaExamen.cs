using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// One option panel of the exam: four options, each a card with a picture, a text and a toggle,
/// shown and hidden by its own window. The panel fades as a whole; its toggles can be chosen
/// only while <see cref="Elegible"/>, and a panel that does not block takes no taps at all.
/// </summary>
public sealed class TipoPreguntaExamen : Component
{
    /// <summary>How dim the options stay while they cannot be chosen yet.</summary>
    public const float AlphaNoElegible = 0.6f;

    bool bloquea = true;

    /// <summary>The node of the panel's toggles; its interactivity says whether they can be chosen.</summary>
    public Node ToggleGroup { get; set; } = null!;

    public OpcionExamen[] Opciones { get; set; } = [];

    /// <summary>The picture behind text options; null leaves the bare card face.</summary>
    public Engine.Drawing.ImageSource? Imagenfondo { get; set; }

    /// <summary>Text options take the card background, replacing any letter picture left from before.</summary>
    public bool IsCartilla { get; set; } = true;

    /// <summary>The panel's opacity, as its canvas group's.</summary>
    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    public bool Interactuable
    {
        get => Node.Interactable;
        set => Node.Interactable = value;
    }

    /// <summary>Whether the panel catches taps; one that does not is out of the pointer's way altogether.</summary>
    public bool BloqueaRayos
    {
        get => bloquea;
        set
        {
            bloquea = value;
            Node.Active = value;
        }
    }

    /// <summary>Whether the options can be chosen; until then they stay dim.</summary>
    public bool Elegible
    {
        get => ToggleGroup.Interactable;
        set
        {
            ToggleGroup.Interactable = value;
            ToggleGroup.Alpha = value ? 1 : AlphaNoElegible;
        }
    }

    /// <summary>Shows the panel at once or hides it, with its interactivity and taps.</summary>
    public void Establecer(float alpha, bool activo)
    {
        Node.StopTweens();
        Alpha = alpha;
        Interactuable = activo;
        BloqueaRayos = activo;
    }

    /// <summary>Fades the panel in over <paramref name="segundos"/>, taking taps from the start.</summary>
    public void Aparecer(float segundos)
    {
        Establecer(0, true);
        Node.FadeTo(1, segundos);
    }

    /// <summary>Ends a fade under way where it was going.</summary>
    public void TerminarFundido() => Node.StopTweens(complete: true);

    public void InicializarImagen(string ruta, int indice)
    {
        var opcion = Opciones[indice];
        opcion.Texto.Text = "";
        opcion.Clave = ruta;
        Game.Single<LoadResourceManager>().AddressableSpriteFigura(ruta, figura =>
        {
            if (figura is not null && opcion.Clave == ruta && !opcion.Figura.Node.IsDestroyed)
                opcion.Figura.Image = figura;
        });
    }

    public void InicializarTexto(string texto, int indice)
    {
        var opcion = Opciones[indice];
        if (IsCartilla)
        {
            opcion.Clave = null;
            opcion.Figura.Image = Imagenfondo;
        }
        opcion.Texto.Text = texto;
    }

    public void MostrarOpciones()
    {
        Game.Log.Message("entro a mostrar");
        foreach (var opcion in Opciones)
        {
            opcion.Ventana.Mostrar(true);
            opcion.Toggle.Node.Interactable = true;
        }
    }

    public void OcultarOpciones()
    {
        Game.Log.Message("entro a ocultar");
        foreach (var opcion in Opciones)
        {
            opcion.Ventana.Mostrar(false);
            opcion.Toggle.IsOn = false;
            opcion.Toggle.Node.Interactable = false;
        }
    }
}
