/*
 * Puts one debug component at a time into a freshly built room, drives it by its handler or by a
 * click, and checks what the room then shows, stores, logs or plays. The hint tests run in a
 * HintRoom, which each disposes at its end; the store and sound tests run on RoomFixture's new
 * game. The component is added to a new root object, and the cast on AddComponent's result keeps
 * hold of it for the calls that follow.
 */
using Engine.Platform;
using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.DevTools;
using Game.Tests.Hints;
using Game.Tests.Room;

namespace Game.Tests.DevTools;

/// <summary>The small testers of the debug menu: hints stepped through, a sound on demand, the settings store proved.</summary>
public class TesterTests
{
    [Fact]
    public void Counting_up_shows_hints_0_1_2_in_turn_in_the_real_window_and_starts_again_past_the_last()
    {
        using var room = HintRoom.Open();
        var debugHint = (DebugHint)room.Host.Scene.AddRoot(new SceneObject("DebugHint")).AddComponent(new DebugHint());
        // The zoom is opened first so that the last check, that it is shut, proves the counting
        // closed it.
        room.Host.Find(HintRoom.Zoom).SetActive(true);

        var shown = new List<(string?, string)>();
        // There are four hints, so the fifth call is the one that must come round to hint0.
        for (var i = 0; i < 5; i++)
        {
            debugHint.CountUpHint();
            shown.Add((room.PictureShown, room.TextShown));
        }

        Assert.Equal(new[]
        {
            ((string?)"hint0", "本を読もう"), ("hint1-1", "机の下を撮ろう"), ("hint2-1", "明かりをつけよう\n色が見える"), ("hint3", "ドアから出よう"), ("hint0", "本を読もう"),
        }, shown);
        // The counter is not wound back with the hints: five calls leave it at 5 while hint0 is
        // showing.
        Assert.Equal(5, debugHint.hintCnt);
        Assert.True(room.Shows(HintRoom.Window));
        Assert.False(room.Shows(HintRoom.Zoom));
    }

    [Fact]
    public void The_page_button_turns_to_the_next_picture_of_the_hint_shown()
    {
        using var room = HintRoom.Open();
        // Hint 2 is chosen because it has a second picture: showHint puts up hint2-1 and the page
        // button must turn it to hint2-2.
        var debugHint = (DebugHint)room.Host.Scene.AddRoot(new SceneObject("DebugHint")).AddComponent(new DebugHint { hintCnt = 2 });
        debugHint.showHint();

        debugHint.HintImageChange();

        Assert.Equal("hint2-2", room.PictureShown);
    }

    [Fact]
    public void Next_hint_shows_each_hints_first_picture_and_text_on_its_own_panels()
    {
        using var room = HintRoom.Open();
        var root = room.Host.Scene.AddRoot(new SceneObject("TestHint"));
        var picture = root.AddChild(new SceneObject("Picture")).AddComponent<Image>();
        var text = root.AddChild(new SceneObject("Text")).AddComponent<Text>();
        var testHint = (TestHint)root.AddComponent(new TestHint { hintPanelGo = picture.SceneObject, hintTextGo = text.SceneObject });

        testHint.NextHint();
        testHint.NextHint();

        Assert.Equal("hint1-1", picture.sprite!.Name);
        Assert.Equal("机の下を撮ろう", text.text);
        // After two calls hint 1 is on the panels but hintNo is 2: it holds the number of the hint
        // to come.
        Assert.Equal(2, testHint.hintNo);
        Assert.False(room.Shows(HintRoom.Window)); // the real window stays shut
    }

    [Fact]
    public void The_store_test_button_writes_1111_under_testKey_and_logs_it_back()
    {
        var room = RoomFixture.NewGame();
        var button = new SceneObject("MethodTestButton");
        // A bare object has no area, so it gets a size and an Image for the click to land on.
        button.Rect.Size = new System.Numerics.Vector2(100, 100);
        button.AddComponent(new Image());
        room.Host.Scene.AddRoot(button).AddComponent(new MethodTestButton());

        room.Host.Click("/MethodTestButton");

        // Read from the restarted store, which keeps only flushed values, so a write without a
        // flush would fail here.
        Assert.Equal("1111", room.Store.AfterRestart().GetString("testKey"));
        Assert.Equal("1111", room.Host.Log.Messages(LogLevel.Info).Last());
    }

    [Theory]
    [InlineData(SoundEffectType.Camera, "se_camera")]
    [InlineData(SoundEffectType.PassOpen, "se_passopen")]
    public void The_sound_tester_plays_its_effect(SoundEffectType kind, string clip)
    {
        var room = RoomFixture.NewGame();
        var tester = (TestSound)room.Host.Scene.AddRoot(new SceneObject("TestSound")).AddComponent(new TestSound { seType = kind });
        // Marks the sounds already played, so the check covers those of the tester and demands
        // exactly one.
        var before = room.Sounds;

        tester.TestEchoSoundEffect();

        Assert.Equal(new[] { clip }, room.SoundsSince(before));
    }
}
