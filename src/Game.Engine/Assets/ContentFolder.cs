/*
 * Finds shipped files under the content folder by the executable's location, so the working
 * directory does not matter.
 */
namespace Game.Engine.Assets;

/// <summary>The files shipped beside the executable.</summary>
public static class ContentFolder
{
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "content", relativePath);

    public static string ReadText(string relativePath) => File.ReadAllText(PathOf(relativePath));
}
