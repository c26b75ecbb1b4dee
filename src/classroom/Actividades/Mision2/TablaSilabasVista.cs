using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Actividades.Mision2;

/// <summary>
/// A syllable table: the vowels down the left, a consonant at the head of each column, and a
/// box per syllable in its consonant's column and its vowel's row. The boxes come in the order
/// the activity dresses them: the vowels, then each consonant followed by its syllables. A long
/// table is folded into bands of at most <paramref name="porBanda"/> consonants. A class reads it
/// from across the room, so the boxes fill their cells and every text takes the one size at which
/// the widest of them fills its box.
/// </summary>
public static class TablaSilabasVista
{
    const string Vocales = "aeiou";

    /// <summary>The space between two boxes.</summary>
    const float Hueco = 3;

    public static Node Crear(Theme tema, Fonts fuentes, string nombre, IReadOnlyList<Letra> consonantes, IReadOnlyList<USilaba> silabas, Vector2 tamano, int porBanda)
    {
        var bandas = (consonantes.Count + porBanda - 1) / porBanda;
        var columnas = Math.Min(porBanda, consonantes.Count) + 1;
        var filas = bandas * 6;
        var celda = new Vector2(tamano.X / columnas, tamano.Y / filas);
        var lado = celda - new Vector2(Hueco, Hueco);
        // The text keeps clear of the box's round sides, and above its lip: its letters stand
        // within the middle of the box's height, where the round corners take little.
        var margen = new Vector2(MathF.Max(7, lado.X * 0.12f), 7);
        var sitio = lado - margen;
        var textos = silabas.Select(s => s.Escritura).Concat(consonantes.Select(c => c.ToString().ToLowerInvariant())).Append("a");
        using var medida = fuentes.Font(100, true);
        var anchoPorPunto = textos.Max(t => medida.MeasureText(t)) / 100;
        var letra = MathF.Min(sitio.Y / Fonts.LineHeight, sitio.X / anchoPorPunto);
        var tabla = new Node(nombre) { Size = tamano };
        Vector2 En(int columna, int fila) => new(-tamano.X / 2 + celda.X * (columna + 0.5f), tamano.Y / 2 - celda.Y * (fila + 0.5f));
        Node Caja(string n, CajaTipoSilabaZP tipo, int columna, int fila)
        {
            var caja = tema.CajaLetra(n, lado, new CajaLetra { TipoSilaba = tipo, DeshabilitarClick = false, cambioEscala = new(0.12f, 0.12f, 0) }, letra);
            caja.Position = En(columna, fila);
            caja.Find("Texto")!.Size = -margen;
            return caja;
        }

        for (var v = 0; v < Vocales.Length; v++)
            tabla.Add(Caja("Vocal" + Vocales[v], CajaTipoSilabaZP.Vocal, 0, v + 1));
        for (var c = 0; c < consonantes.Count; c++)
        {
            var (banda, columna) = (c / porBanda, c % porBanda + 1);
            var nombreLetra = consonantes[c].ToString().ToLowerInvariant();
            tabla.Add(Caja("Grafema" + nombreLetra, CajaTipoSilabaZP.Grafema, columna, banda * 6));
            foreach (var silaba in silabas.Where(s => s.ULetras[0].Escritura == nombreLetra))
                tabla.Add(Caja("Silaba" + silaba.Escritura, CajaTipoSilabaZP.Silaba, columna, banda * 6 + 1 + Vocales.IndexOf(silaba.ULetras[1].Escritura, StringComparison.Ordinal)));
        }
        return tabla;
    }
}
