using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    // Fields the app writes itself and no screen follows: a change there brings no teacher's news.
    static readonly HashSet<string> CamposPropios = ["Alumno", "LastLoginPlatform", "LastEvaluationDate", "UltimoEnvio", CampoNumeros];

    static readonly string[] CamposAsignacion = ["MisionPredefinida", "EtapaPredefinida"];

    // The student's document as the server last showed it plus the app's writes that landed since,
    // and the same plus every write the app started. A snapshot's change is the app's own when it
    // matches either: a write confirmed, or one that failed and left the server as it was.
    string? uidSeguido;
    DocumentData? documentoConfirmado;
    DocumentData? documentoConEscrituras;

    void SeguirDocumentoStudent(string uid, DocumentData datos)
    {
        uidSeguido = uid;
        documentoConfirmado = documentoConEscrituras = datos;
    }

    /// <summary>Updates the student's document, so that the listener knows the change for the app's own.</summary>
    async Task ActualizarStudent(string uid, DocumentData campos)
    {
        EscrituraIniciada(uid, campos);
        await backend.UpdateAsync(RutaStudent(uid), campos).ConfigureAwait(true);
        EscrituraConfirmada(uid, campos);
    }

    /// <summary>A write of the student's document that the app starts (a transaction's: every field it may write).</summary>
    void EscrituraIniciada(string uid, DocumentData campos)
    {
        if (uid == uidSeguido && documentoConEscrituras is { } conEscrituras)
            documentoConEscrituras = FieldPaths.Apply(conEscrituras, DocumentValues.Resolve(campos, null));
    }

    /// <summary>A write of the student's document that landed.</summary>
    void EscrituraConfirmada(string uid, DocumentData campos)
    {
        if (uid == uidSeguido && documentoConfirmado is { } confirmado)
            documentoConfirmado = FieldPaths.Apply(confirmado, DocumentValues.Resolve(campos, null));
    }

    /// <summary>The fields of a confirmed snapshot that changed outside the app, leaving out those that only the app follows.</summary>
    HashSet<string> CambiadosFuera(DocumentData datos)
    {
        static IEnumerable<string> Campos(DocumentData? antes, DocumentData despues) =>
            FieldPaths.Changed(antes, despues).Select(c => c.Split('.')[0]);

        var fuera = Campos(documentoConfirmado, datos).Intersect(Campos(documentoConEscrituras, datos)).ToHashSet();
        fuera.ExceptWith(CamposPropios);
        documentoConfirmado = documentoConEscrituras = datos;
        return fuera;
    }
}
