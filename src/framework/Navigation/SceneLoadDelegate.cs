namespace Nuvaro.Framework.Navigation;

/// <summary>Told the name of a scene once it has loaded, before its pages come up.</summary>
public delegate void SceneLoadDelegate(string escena);
