using System.Globalization;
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

    /// <summary>The scroll and the sentence's area take the size of the whole sentence at <paramref name="tamano"/>.</summary>
    public void SizeOracion(float tamano)
    {
        var medida = TextoOracionRollo.Medir(oracion?.Escritura ?? "", tamano);
        TextoOracionRollo.Text = oracion?.Escritura ?? "";
        TextoOracionRollo.FontSize = tamano;
        TextoOracionRollo.Node.Size = medida;
        OracionRollo.Size = medida + new System.Numerics.Vector2(100, 100);
        PalabrasContenedor.Size = medida;
        sizeTextOracion = medida;
        Game.Log.Message("Size oracion: " + medida.ToString());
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
            bloque.Node.Scale = System.Numerics.Vector2.One;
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
