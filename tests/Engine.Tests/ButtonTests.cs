/*
 * Clicks a button in a headless scene and checks which methods its onClick bindings call. Bind
 * adds a binding from the button to the Receiver, the host's Click sends the click, and the
 * Receiver's methods leave their name and argument in Rec.Log, which is compared with the expected
 * calls in order. Problems with a binding are looked for in the host's log.
 */
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;
using EngineTests.Support;
using static EngineTests.Support.Build;

namespace EngineTests;

public class ButtonTests
{
    private readonly HeadlessHost _host = Host();

    public ButtonTests()
    {
        // xUnit builds the class anew for each test, but Rec is static, so recording has to begin
        // afresh here.
        Rec.Begin();
        _host.Load(Scene(Obj("Canvas",
            Obj("Receiver").With<Receiver>(),
            Obj("Button").At(0, 0, 100, 100).Img().With<Button>())));
    }

    private Button Button => _host.Find("/Canvas/Button").Get<Button>();
    private Receiver Receiver => _host.Find("/Canvas/Receiver").Get<Receiver>();

    /// <summary>
    /// Bindings are appended, so the order of the Bind calls is the order in which they should run.
    /// A null argument means the binding gives none.
    /// </summary>
    private void Bind(string method, string? argument = null) =>
        Button.onClick.Add(new ButtonBinding { target = Receiver, method = method, argument = argument });

    [Fact]
    public void A_click_calls_the_bound_method()
    {
        Bind(nameof(Receiver.Open));
        _host.Click("/Canvas/Button");
        Assert.Equal(new[] { "Open()" }, Rec.Log);
    }

    /// <summary>
    /// The text is converted to int, float, bool, string or enum as the parameter asks; "False" and
    /// "true" show that the case of a bool does not matter.
    /// </summary>
    [Theory]
    [InlineData(nameof(Receiver.Slot), "3", "Slot(3)")]
    [InlineData(nameof(Receiver.Slot), "-12", "Slot(-12)")]
    [InlineData(nameof(Receiver.Volume), "0.5", "Volume(0.5)")]
    [InlineData(nameof(Receiver.Toggle), "true", "Toggle(True)")]
    [InlineData(nameof(Receiver.Toggle), "False", "Toggle(False)")]
    [InlineData(nameof(Receiver.Say), "こんにちは \"you\"", "Say(こんにちは \"you\")")]
    [InlineData(nameof(Receiver.Turn), "Left", "Turn(Left)")]
    public void The_argument_is_converted_to_the_parameter_type(string method, string argument, string expected)
    {
        Bind(method, argument);
        _host.Click("/Canvas/Button");
        Assert.Equal(new[] { expected }, Rec.Log);
    }

    [Fact]
    public void A_float_argument_is_read_the_same_whatever_the_machines_culture()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // In German the point separates thousands, so a conversion by the thread's culture
            // would read "0.5" as 5.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(0.5f, Button.ConvertArgument("0.5", typeof(float)));
        }
        finally
        {
            // The thread may go on to run other tests, which must not inherit the German culture.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Of_two_overloads_the_one_that_fits_the_binding_is_called()
    {
        // The argument decides: without one the overload without parameters fits, with "7" the one
        // taking a number.
        Bind(nameof(Receiver.Over));
        Bind(nameof(Receiver.Over), "7");
        _host.Click("/Canvas/Button");
        Assert.Equal(new[] { "Over()", "Over(7)" }, Rec.Log);
    }

    [Fact]
    public void Several_bindings_run_in_order()
    {
        Bind(nameof(Receiver.Open));
        Bind(nameof(Receiver.Slot), "1");
        Bind(nameof(Receiver.Open));
        _host.Click("/Canvas/Button");
        Assert.Equal(new[] { "Open()", "Slot(1)", "Open()" }, Rec.Log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_click_but_calls_nothing()
    {
        Bind(nameof(Receiver.Open));
        Button.interactable = false;
        // The click itself must still go through without an error; only the binding stays
        // uncalled.
        _host.Click("/Canvas/Button");
        Assert.Empty(Rec.Log);
    }

    [Fact]
    public void A_method_that_is_not_public_or_does_not_exist_is_reported_and_not_called()
    {
        // Given as text because nameof cannot name a method that is not accessible from here.
        Bind("Hidden");
        Bind("Missing");
        Bind(nameof(Receiver.Open));
        _host.Click("/Canvas/Button");
        Assert.Equal(new[] { "Open()" }, Rec.Log);
        // One error for each bad binding, and neither keeps the good one after them from running.
        Assert.Equal(2, _host.Log.Errors.Count(m => m.Contains("has no method")));
    }

    [Fact]
    public void An_empty_entry_or_a_null_list_is_reported_naming_the_button_and_the_rest_still_runs()
    {
        Button.onClick.Add(null!);
        Bind(nameof(Receiver.Open));
        _host.Click("/Canvas/Button");
        Assert.Equal(new[] { "Open()" }, Rec.Log);
        Assert.Contains(_host.Log.Errors, m => m == "Button /Canvas/Button: an empty entry in its onClick list.");

        // A null list is a separate case from a null entry: there is nothing to run, and the click
        // must survive it.
        Button.onClick = null!;
        _host.Click("/Canvas/Button");
        Assert.Contains(_host.Log.Errors, m => m == "Button /Canvas/Button: its onClick list is null.");
    }

    [Fact]
    public void A_binding_whose_target_was_destroyed_is_skipped()
    {
        Bind(nameof(Receiver.Open));
        _host.Runtime.Destroy(_host.Find("/Canvas/Receiver"));
        _host.Click("/Canvas/Button");
        Assert.Empty(Rec.Log);
        // A destroyed target is passed over silently, unlike a missing method, which is reported.
        Assert.Empty(_host.Log.Errors);
    }

    [Fact]
    public void A_binding_without_an_argument_passes_the_default_of_a_one_parameter_method()
    {
        Bind(nameof(Receiver.Slot));
        Bind(nameof(Receiver.Say));
        _host.Click("/Canvas/Button");
        // The default for int is 0, and the string's default prints as nothing between the
        // brackets.
        Assert.Equal(new[] { "Slot(0)", "Say()" }, Rec.Log);
    }

    [Fact]
    public void An_argument_that_does_not_convert_is_reported_as_an_error_of_the_click()
    {
        Bind(nameof(Receiver.Slot), "three");
        // Set before the click, because here the failed conversion counts as an error of the host
        // and not just as a line in its log.
        _host.AllowErrors = true;
        _host.Click("/Canvas/Button");
        Assert.Empty(Rec.Log);
        Assert.Single(_host.Errors);
        Assert.Contains(_host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("click on /Canvas/Button"));
    }
}
