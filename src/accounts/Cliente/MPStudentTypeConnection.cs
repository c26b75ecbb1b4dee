namespace Nuvaro.Accounts.Cliente;

/// <summary>How a room student's device takes part, stored by member name.</summary>
public enum MPStudentTypeConnection
{
    Offline = 0,
    Host = 1,
    Client = 2,
}
