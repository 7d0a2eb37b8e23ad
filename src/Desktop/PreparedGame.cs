using Desktop.Ads;
using Desktop.Audio;
using Desktop.Platform;
using Desktop.Rendering;
using Desktop.Text;
using Engine;
using Engine.Settings;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop;

/// <summary>
/// Everything the window needs that does not need the window: the running game with its scene loaded,
/// its pictures on their way, the font, the window's icon, and what the host draws over the scene (adverts, notices).
/// </summary>
public sealed record PreparedGame(
    Runtime Runtime,
    FileSettingsStore Store,
    FileSettingsStore Preferences,
    DesktopAudio Audio,
    PictureDecoder Decoder,
    TextureCache<Texture2D> Textures,
    NearPictures NearPictures,
    BundledFont Font,
    DesktopAdNetwork Ads,
    NoticeBoard Notices,
    StbImageSharp.ImageResult? Icon) : IDisposable
{
    public void Dispose()
    {
        Textures.Dispose();
        Decoder.Dispose();
        Audio.Dispose();
        Font.Dispose();
    }
}
