using Engine.Scene;
using Game.Screens;

namespace Tools.Rooms;

/// <summary>The menu button in the top bar and the menu it opens: how to play, the two web pages, the music switch, back to the title.</summary>
public sealed class MenuBuilder(SceneBuilder b, OverlayBuilder overlays)
{
    public SceneObject MenuButton(SceneObject topBar, Menu menu)
    {
        var button = b.Obj(topBar, "MenuButton", 345, 0, 84, 84);
        b.Picture(button, "menu");
        b.OnClick(button, menu, nameof(Menu.ClickMenuButton));
        return button;
    }

    public SceneObject Panel(SceneObject canvas, float viewY, Menu menu, Bgm bgm, Title title, TitleBuilder titles)
    {
        var panel = overlays.Backdrop(canvas, "MenuPanel", "#1b141099");
        var card = b.Obj(panel, "Card", 0, viewY, 700, 880);
        b.Picture(card, "zoom_window");
        b.TextObj(card, "Heading", "Menu", 38, 0, 370, 500, 50);
        b.WoodButton(card, "HowToPlayButton", 0, 265, "HowToPlay", menu, nameof(Menu.AsobikataPanelForMenu));
        b.WoodButton(card, "RulesButton", 0, 165, "RulesWeb", menu, nameof(Menu.Asobikata));
        b.WoodButton(card, "ContactButton", 0, 65, "Contact", menu, nameof(Menu.ContactForm));
        MusicSwitch(card, 0, -35, bgm);
        // Reads the chosen language in its own words; a click moves on to the table's next language.
        b.WoodButton(card, "LanguageButton", 0, -135, "Language", menu, nameof(Menu.ChangeLanguage));
        titles.ReturnButton(card, 0, -235, title);
        b.WoodButton(card, "QuitButton", 0, -335, "Quit", menu, nameof(Menu.QuitGame));
        var close = b.Obj(card, "CloseButton", 290, 380, 90, 90);
        b.Picture(close, "close");
        b.OnClick(close, menu, nameof(Menu.CloseMenu));
        b.Keys(panel, close);
        menu.menuObject = panel;
        return panel;
    }

    // The switch's lamp shows a note while music is on and a struck-through note while it is off, beside the word.
    private void MusicSwitch(SceneObject card, float x, float y, Bgm bgm)
    {
        var button = b.Obj(card, "BgmButton", x, y, 280, 84);
        b.Picture(button, "button_wood");
        var lamp = b.Obj(button, "BgmPanel", -100, 0, 64, 64);
        b.Picture(lamp, "slot_select", raycast: false);
        b.LabelObj(lamp, "Note", "♪", 32, 0, 0, 64, 64, "#f6c32b");
        b.TextObj(button, "Text", "Music", 26, 30, 3, 190, 56, "#fbf1dc");
        b.OnClick(button, bgm, nameof(Bgm.OnClickBgmSwitch));
        bgm._on = b.Sprite("music_on");
        bgm._off = b.Sprite("music_off");
        bgm.bgmPanel = lamp;
    }
}
