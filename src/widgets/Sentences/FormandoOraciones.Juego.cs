using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Widgets.Sentences;

public sealed partial class FormandoOraciones
{
    /// <summary>The card was tapped: the sentence is read, and the first time the instruction after it.</summary>
    public void ReproducirOracion(Cartilla cartilla) => StartRoutine(Leer());

    IEnumerable<Wait> Leer()
    {
        if (oracion is not { } leida)
            yield break;
        Game.Services.Find<SoundPlayer>()?.StopAll();
        leida.ReproducirOracion(this);
        yield return Wait.Frame;
        yield return Wait.While(() => leida.EstaReproduciendoSonido);
        yield return Wait.Seconds(0.5);
        if (!primeraVez)
            yield break;
        primeraVez = false;
        Game.Single<LoadSoundsManager>().AddressablesPlay(this, (int)IdSonido.Voz_M7J4_Arrastra_palabras_forma_oracion_correctamente);
    }

    /// <summary>The card has turned face up: the tiles and the restart button come up.</summary>
    public void MostrarOpciones(Cartilla cartilla)
    {
        Mostrar(layoutOpciones, true);
        MostrarOpcionesDrag();
        IsActiveReinicio = true;
        Mostrar(ReiniciarOracion, true);
    }

    public void MostrarOpcionesDrag()
    {
        foreach (var ficha in Fichas)
            Mostrar(ficha.Node, true);
    }

    static void Mostrar(Node node, bool on)
    {
        if (node.Get<Ventana>() is { } ventana)
            ventana.Mostrar(on);
        else
            node.Active = on;
    }

    void Soltada(DragPalabra ficha)
    {
        PalabrasOpcionesContenedor.Require<Row>().Rebuild();
        PalabrasOpcionesContenedor2.Require<Row>().Rebuild();
        if (ficha.Soltada is not { } blanco)
            return;
        ultimaPosicion = blanco.Node.Position;
        var palabra = ficha.indiceArreglo < listaPalabras.Count ? listaPalabras[ficha.indiceArreglo] : null;
        var texto = palabra is null ? "." : Escrita(palabra);
        var colocada = Tema.PalabraOracion(texto, textoOracion.Medir(texto, TamanoFrase), TamanoFrase, ficha.indiceArreglo);
        OracionContenedor.Add(colocada);
        colocada.SetSiblingIndex(IndicePalabrasAgregados++);
        AjustarRollo();
        if (palabra is not null)
        {
            Game.Services.Find<SoundPlayer>()?.StopAll();
            palabra.ReproducirPalabra(this);
        }
        if (ficha.Node.Get<Ventana>() is { } ventana)
            ventana.isOn = false;
        else
            ficha.Node.Active = false;
        if (!Fichas.Any(f => f.Node.Active))
            VerificarOracion();
    }

    /// <summary>
    /// Judges the sentence once every tile is placed: each word must be the sentence's own word
    /// at its place, and the "." the last.
    /// </summary>
    public void VerificarOracion()
    {
        var colocadas = Colocadas.ToList();
        var respuesta = oracion is not null;
        for (var i = 0; i < colocadas.Count && respuesta; i++)
        {
            var posicion = colocadas[i].Posicion;
            respuesta = posicion == listaPalabras.Count
                ? i == colocadas.Count - 1
                : posicion < listaPalabras.Count && i < oracion!.UPalabras.Count && listaPalabras[posicion] == oracion.UPalabras[i];
        }
        Mostrar(layoutOpciones, false);
        // Nothing is left to place: a blank still showing would ask for another tile.
        foreach (var blanco in Blancos)
            blanco.Node.Active = false;
        // A judged sentence is the game's until it resets the board: a restart now would let a
        // second answer in while the game still weighs the first.
        juzgada = true;
        Mostrar(ReiniciarOracion, false);
        AjustarRollo();
        OnSendOracion?.Invoke(respuesta);
    }

    /// <summary>The restart button: once per build, and only while the sentence, not yet judged, holds more than its blank.</summary>
    public void ReiniciarOpciones()
    {
        if (juzgada || !IsActiveReinicio || OracionContenedor.Children.Count <= 1)
            return;
        ResetOracion();
        IsActiveReinicio = false;
        Mostrar(ReiniciarOracion, false);
    }

    /// <summary>Every tile back on view, the sentence emptied to one blank, and the restart back if it is still unused.</summary>
    public void ResetOracion()
    {
        juzgada = false;
        if (IsActiveReinicio)
            Mostrar(ReiniciarOracion, true);
        foreach (var ficha in Fichas)
        {
            if (ficha.Node.Get<Ventana>() is { } ventana)
                ventana.isOn = true;
            else
                ficha.Node.Active = true;
        }
        Mostrar(layoutOpciones, true);
        LimpiarOracion();
        AgregarBlanco();
    }

    public void LimpiarOracion()
    {
        foreach (var hijo in OracionContenedor.Children.ToList())
            hijo.Destroy();
        IndicePalabrasAgregados = 0;
    }

    /// <summary>Numbers the placed words 0, 1, 2, ... in sentence order.</summary>
    public void ReordenarIndices()
    {
        var i = 0;
        foreach (var colocada in Colocadas)
            colocada.Posicion = i++;
    }
}
