namespace Nuvaro.App.Gestor;

/// <summary>The app's view of a family account's chosen child.</summary>
public interface IKidApp
{
    string Nickname { get; }
}
