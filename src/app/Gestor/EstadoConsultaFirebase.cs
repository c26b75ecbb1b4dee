namespace Nuvaro.App.Gestor;

/// <summary>The outcome of an account call; the sign-in pages turn it into a message.</summary>
public enum EstadoConsultaFirebase
{
    Ninguno = 0,
    Exito = 1,
    ErrorGeneral = 2,
    ErrorRepeticionCreacion = 3,
    ErrorRepeticionLogin = 4,
    ErrorFormatoEmail = 5,
    ErrorEmailAlreadyInUse = 6,
    ErrorAlGuardarDatosPadre = 7,
    ErrorAlGuardarDatosKid = 8,
    ErrorConexionInternet = 9,
    ErrorLoginEmailNoExiste = 10,
    ErrorLoginPasswordIncorrecto = 11,
    ErrorLoginTokenIncorrecto = 12,
    ErrorRolInvalido = 13,
    ErrorEnConsulta = 14,
    ErrorStudentNoEncontrado = 15,
    ErrorStudentHomeCode = 16,
    ErrorConStudentToken = 17,
}
