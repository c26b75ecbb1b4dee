using System.Globalization;
using System.Text;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content.Carga;

/// <summary>
/// Makes the sentence units out of word units. Sentences use words of every word table, so the
/// words of no mission and of mission 7 must be loaded first.
/// </summary>
public static class CargaUOraciones
{
    // Letters written out in asset keys, which hold only capitals, digits and '_'.
    private static readonly (char Letra, string Escrita)[] Conversiones =
        [('Ü', "U2"), ('Ñ', "N3"), ('Á', "A1"), ('É', "E1"), ('Í', "I1"), ('Ó', "O1"), ('Ú', "U1")];

    public static void InicializarOraciones(
        OrderedDictionary<Oracion, UOracion> diccionarioUOraciones,
        IReadOnlyDictionary<Palabra, UPalabra> diccionarioUPalabras,
        TablaContenido? tabla = null)
    {
        tabla ??= TablaContenido.Incrustada("oraciones.txt");
        var seccion = tabla.Seccion("InicializarOracionesM7");
        AgregarOraciones(seccion.Campos[0].ToEnum<Misiones>(), seccion.Etapas, diccionarioUOraciones, diccionarioUPalabras);
    }

    /// <summary>Records: kind | picture flag | subject words * predicate words | the sentence as written.</summary>
    public static void AgregarOraciones(
        Misiones mision,
        IReadOnlyList<IReadOnlyList<Registro>> oraciones,
        OrderedDictionary<Oracion, UOracion> diccionarioUOraciones,
        IReadOnlyDictionary<Palabra, UPalabra> diccionarioUPalabras)
    {
        for (var i = 0; i < oraciones.Count; i++)
        {
            var etapa = (Etapas)(i + 1);
            foreach (var registro in oraciones[i])
            {
                var campos = registro.Campos('|', 4);
                var partes = campos[2].Split('*');
                if (partes.Length != 2)
                {
                    throw registro.Error("the words need one '*' between subject and predicate.");
                }

                registro.Interpretar(() =>
                {
                    var clave = partes[0] + "_" + partes[1];
                    var oracion = new UOracion(
                        clave.ToEnum<Oracion>(),
                        campos[3],
                        ConvertirCaracteres(clave),
                        Palabras(partes[0], diccionarioUPalabras),
                        Palabras(partes[1], diccionarioUPalabras),
                        mision,
                        etapa,
                        Tipo(campos[0]));
                    diccionarioUOraciones.Add(oracion.Oracion, oracion);
                    return oracion;
                });
            }
        }
    }

    /// <summary>The text in upper case with Ü Ñ Á É Í Ó Ú written U2 N3 A1 E1 I1 O1 U1.</summary>
    public static string ConvertirCaracteres(string _cadena)
    {
        var texto = new StringBuilder(_cadena.ToUpperInvariant());
        foreach (var (letra, escrita) in Conversiones)
        {
            texto.Replace(letra.ToString(), escrita);
        }

        return texto.ToString();
    }

    private static UPalabra[] Palabras(string texto, IReadOnlyDictionary<Palabra, UPalabra> palabras) =>
        texto.Split('_').Select(n => palabras.TryGetValue(n.ToEnum<Palabra>(), out var p)
            ? p
            : throw new KeyNotFoundException($"the word {n} is not loaded.")).ToArray();

    // The kind is written by member name or by value.
    private static TipoOracion Tipo(string texto) =>
        int.TryParse(texto, NumberStyles.None, CultureInfo.InvariantCulture, out var valor) && Enum.IsDefined((TipoOracion)valor)
            ? (TipoOracion)valor
            : texto.ToEnum<TipoOracion>();
}
