namespace jux.render.components;

/// <summary>Saves the texture of the camera on the same object as a PNG file.</summary>
public class RenderTextureExporter : Behaviour
{
    public void Export(string path)
    {
        Log.Info($"Exporting a camera's picture to {path}", this);
        var texture = this.GetComponentOrThrow<Camera>().Target ?? throw new InvalidOperationException($"{Name} draws into no texture.");
        File.WriteAllBytes(path, texture.EncodePng());
    }
}
