namespace PattyRush.Engine.Scene;

/// <summary>A scene being loaded in the background: its progress runs from 0 to 1.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition scene) => Scene = scene;

    internal SceneDefinition Scene { get; }
    internal IEnumerator<float>? Work { get; set; }

    public string SceneName => Scene.Name;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
