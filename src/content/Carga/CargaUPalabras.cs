using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content.Carga;

/// <summary>
/// Makes the word and noun units. A word that a later table names again stays one unit: it keeps
/// its first record and gains the later table's mission.
/// </summary>
public static class CargaUPalabras
{
    private static readonly string[] TablasMisiones3a6 = ["IniPalabrasM3", "IniPalabrasM4", "IniPalabrasM5", "IniPalabrasM6"];

    /// <summary>Loads the words of missions 3 to 6.</summary>
    public static void InicializarPalabras(
        OrderedDictionary<Palabra, UPalabra> diccionarioUPalabras,
        IReadOnlyDictionary<Silaba, USilaba> diccionarioUSilabas,
        IReadOnlyDictionary<Letra, ULetra> diccionarioULetras,
        TablaContenido? tabla = null)
    {
        tabla ??= TablaContenido.Incrustada("palabras.txt");
        foreach (var nombre in TablasMisiones3a6)
        {
            var seccion = tabla.Seccion(nombre);
            AgregarPalabras(seccion.Campos[0].ToEnum<Misiones>(), seccion.Etapas, diccionarioUPalabras, diccionarioUSilabas, diccionarioULetras, null, null, Escrituras(tabla));
        }
    }

    /// <summary>
    /// Loads the words of no mission that the sentences need, then mission 7's table, whose every
    /// record (new or repeated) also goes to <paramref name="palabrasM7"/> and its stage's list.
    /// </summary>
    public static void InicializarPalabrasM7(
        List<ICOUPalabra> palabrasM7,
        Dictionary<Etapas, List<ICOUPalabra>> palabrasPorEtapaM7,
        OrderedDictionary<Palabra, UPalabra> diccionarioUPalabras,
        IReadOnlyDictionary<Silaba, USilaba> diccionarioUSilabas,
        IReadOnlyDictionary<Letra, ULetra> diccionarioULetras,
        TablaContenido? tabla = null)
    {
        tabla ??= TablaContenido.Incrustada("palabras.txt");
        var escrituras = Escrituras(tabla);
        AgregarPalabras(Misiones.Ninguno, tabla.Seccion("IniPalabrasOtras").Etapas, diccionarioUPalabras, diccionarioUSilabas, diccionarioULetras, null, null, escrituras);
        AgregarPalabras(Misiones.Mision7, tabla.Seccion("IniPalabrasM7").Etapas, diccionarioUPalabras, diccionarioUSilabas, diccionarioULetras, palabrasM7, palabrasPorEtapaM7, escrituras);
    }

    /// <summary>
    /// Records: picture flag, base letter, syllables, the word as written, and for six-field
    /// records its article and kind. A record of an unknown kind is passed over.
    /// </summary>
    public static void AgregarPalabras(
        Misiones mision,
        IReadOnlyList<IReadOnlyList<Registro>> palabras,
        OrderedDictionary<Palabra, UPalabra> diccionarioUPalabras,
        IReadOnlyDictionary<Silaba, USilaba> diccionarioUSilabas,
        IReadOnlyDictionary<Letra, ULetra> diccionarioULetras,
        List<ICOUPalabra>? palabrasDeMision,
        Dictionary<Etapas, List<ICOUPalabra>>? palabrasPorEtapaDeMision,
        IReadOnlyDictionary<string, string> escrituras)
    {
        for (var i = 0; i < palabras.Count; i++)
        {
            var etapa = (Etapas)(i + 1);
            foreach (var registro in palabras[i])
            {
                var palabra = registro.Interpretar(() => Agregar(registro, mision, etapa, diccionarioUPalabras, diccionarioUSilabas, diccionarioULetras, escrituras));
                if (palabra is not null)
                {
                    palabrasDeMision?.Add(palabra);
                    if (palabrasPorEtapaDeMision is not null)
                    {
                        var lista = palabrasPorEtapaDeMision.TryGetValue(etapa, out var l) ? l : throw registro.Error($"the mission has no list for {etapa}.");
                        lista.Add(palabra);
                    }
                }
            }
        }
    }

    /// <summary>The written forms that correct a word whose key lacks its accent ("LOPEZ" is shown "López").</summary>
    public static IReadOnlyDictionary<string, string> Escrituras(TablaContenido tabla) =>
        tabla.Seccion("Escrituras").Registros.Select(r => r.Campos(',', 2)).ToDictionary(c => c[0], c => c[1], StringComparer.Ordinal);

    // Returns the unit that a six-field record lists in the mission's lists; null otherwise.
    private static UPalabra? Agregar(
        Registro registro,
        Misiones mision,
        Etapas etapa,
        OrderedDictionary<Palabra, UPalabra> diccionario,
        IReadOnlyDictionary<Silaba, USilaba> silabas,
        IReadOnlyDictionary<Letra, ULetra> letras,
        IReadOnlyDictionary<string, string> escrituras)
    {
        var campos = registro.Campos(',', 4, 6);
        var escrito = campos[3];
        var figura = campos[0] == "D" ? escrito.ToUpperInvariant() : "";
        var consonanteBase = campos[1].TryToEnum<Letra>(out var letra) ? letras[letra] : null;
        var uSilabas = campos[2].Split('-').Select(n => silabas[n.Replace(" ", "", StringComparison.Ordinal).ToEnum<Silaba>()]).ToArray();
        var clave = escrito.ToUpperInvariant().ToEnum<Palabra>();
        var escritura = escrituras.GetValueOrDefault(clave.ToString());
        if (campos.Length == 4)
        {
            diccionario.Add(clave, new UPalabra(escrito, figura, consonanteBase, uSilabas, mision, etapa, null, escritura));
            return null;
        }

        var tipo = campos[5];
        if (diccionario.TryGetValue(clave, out var existente))
        {
            if (!EsTipoConocido(tipo))
            {
                return null;
            }

            existente.AgregarMision(mision);
            return existente;
        }

        UPalabra? nueva = tipo switch
        {
            "Articulo" or "Adjetivo" or "Verbo" => new UPalabra(escrito, figura, consonanteBase, uSilabas, mision, etapa, Clase(tipo), escritura),
            "Sustantivo" => new USustantivo(escrito, figura, consonanteBase, uSilabas, mision, etapa, null, campos[4], escritura),
            _ when tipo.TryToEnum<TipoGramaticalSustantivo.TipoGramatical>(out var t) =>
                new USustantivo(escrito, figura, consonanteBase, uSilabas, mision, etapa, TipoGramaticalSustantivo.DiccionarioTipos[t], campos[4], escritura),
            _ => null,
        };
        if (nueva is not null)
        {
            diccionario.Add(clave, nueva);
        }

        return nueva;
    }

    private static TipoGramaticalPalabra Clase(string tipo) =>
        TipoGramaticalPalabra.DiccionarioTipos[tipo.ToEnum<TipoGramaticalPalabra.TipoGramatical>()];

    private static bool EsTipoConocido(string tipo) =>
        tipo is "Articulo" or "Adjetivo" or "Verbo" or "Sustantivo" || tipo.TryToEnum<TipoGramaticalSustantivo.TipoGramatical>(out _);
}
