using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Widgets.Sentences;

public sealed partial class DragDrogPalabraOracion
{
    /// <summary>How long the gap's underline takes to fade in.</summary>
    public const float FundidoLinea = 2;

    void Soltada(DragPalabrasOpciones opcion)
    {
        if (opcion.Soltada is not { } bloque || OnVerifyAnswer is null)
            return;
        var respuesta = OnVerifyAnswer(bloque.Posicion, opcion.indiceArreglo);
        Game.Log.Message("Respuesta: " + respuesta.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The scroll and the sentence's area take the size of the whole sentence at <paramref name="tamano"/>,
    /// broken where its lines break.
    /// </summary>
    public void SizeOracion(float tamano)
    {
        var palabras = PalabrasDeLaFrase;
        var lineas = Renglones.Cortes(AnchosDeLaFrase(tamano), AnchoLinea, EspacioEntre(tamano));
        var escrita = string.Join("\n", lineas.Select(l => string.Join(" ", l.Select(i => palabras[i]))));
        var medida = TextoOracionRollo.Medir(escrita, tamano);
        TextoOracionRollo.Text = escrita;
        TextoOracionRollo.FontSize = tamano;
        TextoOracionRollo.Node.Size = medida;
        OracionRollo.Size = medida + Margen;
        PalabrasContenedor.Size = medida;
        sizeTextOracion = medida;
        GrupoOracion.Position = Lineas == 1 ? HuecoTema.SitioUnaLinea : HuecoTema.SitioDosLineas;
        Game.Log.Message("Size oracion: " + medida.ToString());
    }

    static readonly Vector2 Margen = new(100, 100);

    // The scroll grows, if need be, to hold the blocks' lines as well, the gap being wider than some words.
    void AjustarAPiezas(List<(string Texto, int Posicion)> piezas, float tamano)
    {
        var anchos = AnchosDe(piezas, tamano);
        var espacio = EspacioEntre(tamano);
        var lineas = Renglones.Cortes(anchos, AnchoLinea, espacio);
        if (lineas.Count == 0)
            return;
        var ancho = lineas.Max(l => l.Sum(i => anchos[i]) + (espacio * (l.Count - 1)));
        var alto = (lineas.Count * MathF.Max(60, tamano * 1.3f)) + (espacio * (lineas.Count - 1));
        OracionRollo.Size = Vector2.Max(OracionRollo.Size, new Vector2(ancho, alto) + Margen);
    }

    /// <summary>Shows the whole sentence written on the scroll, once it has been completed.</summary>
    public void MostrarOracionLetra() => TextoOracionRollo.Node.Active = true;

    public void LimpiarOracion()
    {
        foreach (var hijo in PalabrasContenedor.Children.ToList())
            hijo.Destroy();
    }

    public void MostrarOpcionesDrag()
    {
        foreach (var opcion in opcionesDrag)
        {
            if (opcion.Node.Get<Ventana>() is { } ventana)
                ventana.Mostrar(true);
            else
                opcion.Node.Active = true;
        }
    }

    /// <summary>Every tile takes the smallest size at which all their texts fit, and never more than 100.</summary>
    public void ObtenerSizeAutomatico()
    {
        var tamano = TamanoOpcionMaximo;
        foreach (var opcion in opcionesDrag)
        {
            opcion.texto.FontSize = TamanoOpcionMaximo;
            tamano = Math.Min(tamano, opcion.texto.FittedFontSize);
        }
        foreach (var opcion in opcionesDrag)
            opcion.texto.FontSize = tamano;
    }

    /// <summary>The blocks take their widths in the sentence, and the gap's underline fades in.</summary>
    public void ResizeLayoutOracion()
    {
        foreach (var bloque in Bloques)
        {
            bloque.Node.Size = new(bloque.PreferentSize.X, bloque.Node.Size.Y);
            bloque.Node.Scale = Vector2.One;
            if (bloque.lineaAbajo is { } linea)
                StartRoutine(Fundir(linea));
        }
    }

    static IEnumerable<Wait> Fundir(Node linea)
    {
        const int pasos = 40;
        for (var i = 0; i <= pasos; i++)
        {
            linea.Alpha = (float)i / pasos;
            yield return Wait.Seconds(FundidoLinea / pasos);
        }
    }
}
