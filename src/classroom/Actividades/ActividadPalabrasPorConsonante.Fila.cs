using System.Globalization;
using SkiaSharp;
using Nuvaro.Classroom.Controles;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Actividades;

// The consonant row and the word buttons.
public abstract partial class ActividadPalabrasPorConsonante
{
    /// <summary>The label of a copied button of "ce" and "ge", which read as "c" and "g" otherwise.</summary>
    public static readonly SKColor Rojo = new(255, 0, 0);

    /// <summary>Labels the holder's buttons with the consonants' written forms and copies a button for each one more (its lower-case name).</summary>
    void LlenarBotonesSilabasPalabras()
    {
        // The list is fixed before any copy is added, so its count tells where copying begins:
        // with 5 own buttons and 7 consonants, 5 and 6 are copied; with 3 consonants, buttons 3
        // and 4 are hidden.
        var propios = ContenedorBotonesLetras.Children.Select(n => n.Get<BotonRipplePresionado>()).OfType<BotonRipplePresionado>().ToList();
        for (var i = 0; i < propios.Count; i++)
        {
            var boton = propios[i];
            if (i >= Fila.Consonantes.Count)
            {
                boton.Node.Active = false;
                Game.Log.Message("indice: " + i.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            boton.Node.Active = true;
            Etiquetar(boton, Fila.Consonantes[i].Escritura, null);
            Atar(boton, i);
            todosBotonesLetras.Add(boton);
        }
        for (var i = propios.Count; i < Fila.Consonantes.Count; i++)
        {
            var nodo = ItemBotonesLetraParaCopiar();
            ContenedorBotonesLetras.Add(nodo);
            var boton = nodo.Require<BotonRipplePresionado>();
            var nombre = Fila.Consonantes[i].Letra.ToString().ToLowerInvariant();
            Etiquetar(boton, nombre, nombre is "ce" or "ge" ? Rojo : null);
            Atar(boton, i);
            todosBotonesLetras.Add(boton);
        }
        Recorrido.ElegirConsonante(0);
        MostrarConsonante();
    }

    static void Etiquetar(BotonRipplePresionado boton, string texto, SKColor? color)
    {
        boton.buttonText = texto;
        boton.UpdateUI();
        if (color is { } rojo && boton.Node.GetInChildren<Label>() is { } etiqueta)
            etiqueta.Color = rojo;
    }

    void Atar(BotonRipplePresionado boton, int indice)
    {
        var clic = boton.Node.Require<Button>().Clicked;
        // Clearing first leaves the button with this one handler, whatever was attached before.
        clic.Clear();
        clic.Add(_ => ClickBotonLetra(indice));
    }

    /// <summary>Marks the current consonant and lists its words.</summary>
    void MostrarConsonante()
    {
        MarcarSeleccionado(Recorrido.indiceConsonanteBase);
        EstablecerPalabrasCBase(Recorrido.Palabras);
    }

    public void MarcarSeleccionado(int indice)
    {
        // Every button is set, not only the chosen one, so the earlier mark goes out in the same
        // pass.
        for (var i = 0; i < todosBotonesLetras.Count; i++)
            todosBotonesLetras[i].Seleccionado = i == indice;
    }

    void EstablecerPalabrasCBase(IReadOnlyList<UPalabra> palabras)
    {
        Game.Log.Message("Letra: " + Fila.Consonantes[Recorrido.indiceConsonanteBase].Escritura);
        for (var i = 0; i < ListaBotones.Count; i++)
        {
            // Buttons past the last word are hidden and keep their old label. A shown label is
            // also what a click looks the word up by, so it must stay the word's written form.
            ListaBotones[i].Active = i < palabras.Count;
            if (i < palabras.Count)
                ListaBotones[i].Require<Label>().Text = palabras[i].Escritura;
        }
    }
}
