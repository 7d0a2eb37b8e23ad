/*
 * Paints what DesktopAdNetwork currently has to show, reading its state afresh on each call and
 * changing none of it. DrawBanner and DrawFullScreen each return at once when there is no such
 * advert; otherwise AdLayout gives the rectangles and the parts are laid down back to front.
 * Positions are canvas units from the canvas's centre with y upwards, and a CanvasRect is given by
 * its centre and size.
 */
using System.Globalization;
using System.Numerics;
using Desktop.Rendering;
using Engine.Ads;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Ads;

/// <summary>
/// Draws the network's adverts over the scene: the banner strip and, over everything, the
/// interstitial or video card. Each is plainly an advert, and each advertises this very game.
/// </summary>
public sealed class AdPainter
{
    public static readonly Color BannerBackground = Colours.Hex("#fff4d6");
    public static readonly Color CardColour = Colours.Hex("#fff4d6");
    public static readonly Color Backdrop = new(0, 0, 0, 0.78f);
    public static readonly Color HeaderColour = Colours.Hex("#1f5755");
    public static readonly Color CloseColour = Colours.Hex("#3b2a20");

    private static readonly Color Ink = Colours.Hex("#3b2a20");
    private static readonly Color SoftInk = Colours.Hex("#6b5444");
    private static readonly Color Tag = Colours.Hex("#f6c32b");
    private static readonly Color Light = Colours.Hex("#fbf1dc");
    private static readonly Color Screen = Colours.Hex("#20302e");

    private readonly OverlayPainter _painter;
    private readonly Sunflower _sunflower = new();

    public AdPainter(OverlayPainter painter) => _painter = painter;

    public void DrawBanner(DesktopAdNetwork ads, Engine.Scene.Scene? scene, Vector2 canvasSize)
    {
        // A banner that is loading again keeps HasAdvert, so the strip stays up during a refresh.
        if (ads.Banner is not { } banner) return;
        var area = AdLayout.BannerArea(scene, canvasSize);
        _painter.Fill(area, BannerBackground);
        // The advert's mark in the top right corner, where a phone's banner keeps it.
        var tag = new CanvasRect(new Vector2(area.Right - 60, area.Top - 15), new Vector2(108, 26));
        // The centre lies 60 from the right edge and half the width is 54, which leaves a gap of
        // 6; at the top 15 less 13 leaves 2.
        _painter.Fill(tag, Tag);
        _painter.Write(banner.IsTestUnit ? "Test Ad" : "広告 · Ad", tag, 16, Ink);
        _sunflower.Draw(_painter, new Vector2(area.Left + 52, area.Centre.Y), area.Size.Y * 0.4f);
        var text = CanvasRect.FromEdges(area.Left + 106, area.Bottom + 6, area.Right - 16, area.Top - 6);
        // Both lines keep the text box's width and move off its centre: this one covers -4 to 32
        // and the next -36 to -8, so they stay 4 apart and inside the 78 units a banner 90 high
        // leaves.
        _painter.Write("ひまわりの家 — 小さな家から脱出しよう", text with { Centre = text.Centre + new Vector2(0, 14), Size = text.Size with { Y = 36 } }, 26, Ink, TextAlignment.Left);
        _painter.Write("The Sunflower House · an escape game you are already playing!", text with { Centre = text.Centre - new Vector2(0, 22), Size = text.Size with { Y = 28 } }, 18, SoftInk, TextAlignment.Left);
    }

    public void DrawFullScreen(DesktopAdNetwork ads, Vector2 canvasSize)
    {
        if (ads.FullScreen is not { } ad) return;
        var layout = AdLayout.For(canvasSize);
        _painter.Fill(layout.Canvas, Backdrop);
        _painter.Fill(layout.Card, CardColour);
        // Half of 112 is 56, so the header sits flush with the card's top edge.
        var header = new CanvasRect(new Vector2(0, layout.Card.Top - 56), new Vector2(layout.Card.Size.X, 112));
        _painter.Fill(header, HeaderColour);
        var tag = new CanvasRect(new Vector2(layout.Card.Left + 100, header.Centre.Y), new Vector2(150, 44));
        _painter.Fill(tag, Tag);
        _painter.Write(ad.IsTestUnit ? "Test Ad" : "Ad / 広告", tag, 24, Ink);
        // The network refuses to show banners full screen, so the other branch is the
        // interstitial's.
        if (ad.Kind == AdKind.Rewarded) DrawVideo(ad, layout);
        else DrawHouseAdvert(layout);
        // Comes after the header because the close control lies on it: both are centred 56 below
        // the card's top.
        DrawClose(ad, layout);
    }

    private void DrawHouseAdvert(AdLayout layout)
    {
        var card = layout.Card;
        _sunflower.Draw(_painter, new Vector2(0, card.Top - 330), 170);
        Line("ひまわりの家", card.Centre.Y - 40, 64, Ink);
        Line("The Sunflower House", card.Centre.Y - 110, 36, SoftInk);
        Line("絵描きの書斎から、あなたは出られる？", card.Centre.Y - 210, 28, Ink);
        Line("A painter's study, a locked door, and you.", card.Centre.Y - 260, 24, SoftInk);
        Line("…もう遊んでいますね。楽しんで！ / You're already playing it. Enjoy!", card.Bottom + 70, 20, SoftInk);

        // Here y is the line's centre, and x = 0 is the card's middle because AdLayout centres the
        // card on the canvas. The box is half as tall again as the text: 96 for size 64.
        void Line(string text, float y, float size, Color colour) =>
            _painter.Write(text, new CanvasRect(new Vector2(0, y), new Vector2(card.Size.X - 60, size * 1.5f)), size, colour);
    }

    private void DrawVideo(DesktopAd ad, AdLayout layout)
    {
        var card = layout.Card;
        // Reaches from 160 to 560 below the card's top, clear of the header, which ends at 112.
        var screen = new CanvasRect(new Vector2(0, card.Top - 360), new Vector2(card.Size.X - 60, 400));
        _painter.Fill(screen, Screen);
        // The last argument follows the seconds on screen, so it moves only with the network's
        // updates: 200 when the reward falls due at 5 seconds.
        _sunflower.Draw(_painter, screen.Centre, 150, (float)(ad.ShownSeconds * 40));
        // The count is rounded up and stays at least 1 until the reward is paid: after 3.2 seconds
        // it reads 2.
        var (ja, en) = ad.RewardEarned
            ? ("ヒントを獲得しました", "Reward earned: close the video to see your hint.")
            : ($"ヒントまであと {ad.RewardSecondsLeft} 秒", $"Your hint in {ad.RewardSecondsLeft.ToString(CultureInfo.InvariantCulture)} s");
        _painter.Write(ja, new CanvasRect(new Vector2(0, card.Centre.Y - 150), new Vector2(card.Size.X - 60, 60)), 40, Ink);
        _painter.Write(en, new CanvasRect(new Vector2(0, card.Centre.Y - 210), new Vector2(card.Size.X - 60, 40)), 26, SoftInk);
        // Closing is allowed after 1 second but the reward takes 5, so the player can lose it in
        // between.
        if (!ad.RewardEarned)
            _painter.Write("いま閉じるとヒントはもらえません / Close now and there is no hint", new CanvasRect(new Vector2(0, card.Centre.Y - 290), new Vector2(card.Size.X - 60, 32)), 20, SoftInk);
        _painter.Write("動画広告 · Video ad — ひまわりの家 / The Sunflower House", new CanvasRect(new Vector2(0, card.Bottom + 70), new Vector2(card.Size.X - 60, 30)), 20, SoftInk);
    }

    // Until the close control appears, its place counts the seconds down, as a phone's advert does.
    private void DrawClose(DesktopAd ad, AdLayout layout)
    {
        // CloseFullScreen tests the same property, so the cross appears just when a close would be
        // accepted.
        if (ad.CanClose)
        {
            _painter.Fill(layout.Close, CloseColour);
            _painter.Write("×", layout.Close, 64, Light);
            return;
        }
        // Rounded up, so 0.4 seconds in, the remaining 0.6 reads 1; with a delay of 1 second the
        // figure stays at 1 until the cross replaces it.
        var wait = Math.Max(1, (int)Math.Ceiling(DesktopAdNetwork.CloseDelaySeconds - ad.ShownSeconds));
        _painter.Write(wait.ToString(CultureInfo.InvariantCulture), layout.Close, 32, Light);
    }
}
