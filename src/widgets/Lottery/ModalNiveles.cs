using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Lottery;

/// <summary>
/// The level chooser before a lottery game: a tap on a level speaks its name, a second tap on
/// the same level within 1.5 s counts three, two, one and reports the level (its button's index + 1).
/// </summary>
public sealed class ModalNiveles : Component
{
    /// <summary>The spoken name of each level button, hardest first.</summary>
    static readonly IdSonido[] Voces = [IdSonido.Voz_M7J5_Retador, IdSonido.Voz_M7J5_Medio, IdSonido.Voz_M7J5_Sencillo];

    ClickTimer[] toques = [];

    public delegate void EventoOnNivel(int nivel);

    public delegate void EventoEmpezoConteo();

    /// <summary>The level buttons, at most four.</summary>
    public required IReadOnlyList<Button> BNiveles { get; init; }

    public required Ventana VentanaModal { get; init; }

    public required Node TableroSeleccion { get; init; }

    /// <summary>The count-down board, with its text inside.</summary>
    public required Node TableroConteo { get; init; }

    public bool IsMostrado { get; set; }

    public event EventoOnNivel? OnClickNivel;

    public event EventoEmpezoConteo? OnEmpezoConteo;

    Label TextoConteo => TableroConteo.GetInChildren<Label>() ?? throw new InvalidOperationException("The count-down board has no text.");

    protected override void OnStart()
    {
        TableroConteo.Active = false;
        toques = [.. BNiveles.Select(_ => new ClickTimer())];
        for (var i = 0; i < BNiveles.Count; i++)
        {
            var boton = i;
            BNiveles[i].Clicked.Add(_ => Tocar(boton));
        }
    }

#pragma warning disable IDE0060 // Callers pass a showing time, which the chooser does not use.

    /// <summary>Opens the chooser; the time is not used.</summary>
    public void Mostrar(float tiempoMostrar)
    {
        IsMostrado = true;
        StartRoutine(Abrir(), "Mostrar");
    }

    /// <summary>Closes the chooser; the time is not used.</summary>
    public void Ocultar(float tiempoMostrar)
    {
        IsMostrado = false;
        StartRoutine(Cerrar(), "Ocultar");
    }
#pragma warning restore IDE0060

    /// <summary>Speaks the name of level button <paramref name="indice"/>.</summary>
    public void ReproducirNivel(int indice)
    {
        Game.Log.Message(indice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Game.Services.Get<SoundPlayer>().StopAll();
        if (indice >= 0 && indice < Voces.Length)
            Game.Single<LoadSoundsManager>().AddressablesPlay(this, (int)Voces[indice]);
    }

    void Tocar(int boton)
    {
        var ahora = Game.Clock.FixedSteps * (double)FrameTime.FixedStep;
        switch (toques[boton].Classify(ahora))
        {
            case ClickKind.Single:
                ReproducirNivel(boton);
                break;
            case ClickKind.Double:
                StartRoutine(Conteo(boton), "Conteo");
                break;
        }
    }

    IEnumerable<Wait> Abrir()
    {
        VentanaModal.Mostrar(true);
        TableroSeleccion.Active = true;
        TableroConteo.Active = false;
        TextoConteo.Text = "";
        yield return Wait.Until(() => VentanaModal.isOn);
    }

    IEnumerable<Wait> Cerrar()
    {
        VentanaModal.Mostrar(false);
        yield return Wait.While(() => VentanaModal.isOn);
    }

    IEnumerable<Wait> Conteo(int boton)
    {
        TableroSeleccion.Active = false;
        TableroConteo.Active = true;
        OnEmpezoConteo?.Invoke();
        yield return Wait.Seconds(2);
        foreach (var numero in new[] { "3", "2", "1" })
        {
            TextoConteo.Text = numero;
            yield return Wait.Seconds(1.2);
        }
        TextoConteo.Text = "A JUGAR!";
        Ocultar(0);
        OnClickNivel?.Invoke(boton + 1);
        IsMostrado = false;
    }
}
