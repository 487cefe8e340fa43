/*
 * Drives the client against a server in the same test and checks how far each press of Escape goes
 * back. The tests open a panel, a form or a scene, press the key and compare the title of the
 * panel that is left, which Open reads, with null standing for no panel. EscapeAsync does this for
 * a single press and HoldEscapeAsync for a key held down. Where a text field has the focus, the
 * first press must only release it, so those tests check the focus as well as the title.
 */
using Game.LocalServer.World;

namespace Game.App.Tests.Features;

/// <summary>Escape on the city and the map, with their presenters and a real server.</summary>
public sealed class EscapeTests : ViewTest
{
    private Element Panel => Client.Ui.Root.Get<Element>("panel");

    /// <summary>
    /// A hidden panel counts as none, whatever its title still says, so that null can stand for
    /// closed.
    /// </summary>
    private string? Open => Panel.IsDisplayed ? Panel.Get<Label>("panel-title").Text : null;

    [Fact]
    public async Task Escape_steps_back_one_level_as_the_close_button_does()
    {
        await Client.EnterGrownCityAsync();
        var id = Client.Saved(player => player.Id);
        var rival = default(Tile);
        // The rival's tile is kept from the seeding, because the map part of the test taps it
        // later.
        Server.Edit(kingdom => rival = BusyMap.Seed(kingdom, id).Rival);
        // The hall and the tavern offer the heroes first, and Escape must not take that for their way back.
        (string Building, string Title)[] buildings =
            [("citadel", "Ciudadela"), ("hall_of_heroes", "Salón de héroes"), ("tavern", "Taberna")];
        foreach (var (building, title) in buildings)
        {
            await Client.OpenBuildingAsync(building);
            await Client.WaitAsync($"the panel {title}", _ => Open == title);
            await EscapeAsync(to: null);
        }

        await Client.ClickAsync("inventory");
        await Client.ClickAsync("Otros");
        await Client.ClickAsync("Abrir");
        // The bulk view lies one level below the bag, so it takes two presses to close: the first
        // must land on "Bolsa".
        await Client.WaitAsync("the chests' bulk view", _ => Open == "Abrir cofres");
        await EscapeAsync(to: "Bolsa");
        await EscapeAsync(to: null);

        await Client.OpenMapAsync();
        await Client.TapAsync(rival);
        await Client.ClickAsync("Ver perfil");
        await Client.LocateAsync("Denunciar");
        await Client.PressAsync(Key.Escape);
        await Client.WaitForSceneAsync(SceneNames.Map);
        // Finding the attack button again shows that Escape went from the profile back to the
        // tile's panel, not just to a bare map.
        await Client.LocateAsync("Atacar");
    }

    [Fact]
    public async Task Where_a_panel_has_its_own_way_back_escape_takes_it_once_for_each_press()
    {
        await Client.EnterGrownCityAsync();
        await Client.ClickAsync("heroes");
        await Client.ClickAsync("Sorel");
        await Client.WaitAsync("the hero", _ => Open == "Sorel");
        await HoldEscapeAsync(to: "Héroes");
        await EscapeAsync(to: null);

        await Client.OpenBuildingAsync("forge");
        await Client.ClickAsync("Materiales");
        await Client.WaitAsync("the materials", _ => Open == "Materiales");
        var list = Panel.Get<ScrollView>("panel-lines");
        Assert.True(list.Offset == 0 && list.MaxOffset > 0); // the way back, last in the list, is out of sight
        await EscapeAsync(to: "Forja");
        await EscapeAsync(to: null);
    }

    [Fact]
    public async Task In_the_social_panel_escape_leaves_the_field_before_it_closes_the_panel()
    {
        await Client.EnterNewCityAsync();
        await Client.ClickAsync("alliance");
        await Client.FillAsync("panel-input-0", "Lobos");

        await EscapeAsync(to: "Alianza");
        // The title is the same before and after the press, so the wait alone proves little; the
        // lost focus and the kept text show what the press did.
        Assert.Equal((null, "Lobos"), (Client.Ui.Focused, Panel.Get<TextField>("panel-input-0").Value));
        await EscapeAsync(to: null);
    }

    [Fact]
    public async Task On_the_map_escape_leaves_the_field_then_closes_the_panel_and_then_does_nothing()
    {
        await Client.EnterNewCityAsync();
        await Client.OpenMapAsync();
        await Client.GoToAsync(80, 80);
        await Client.WaitForTextAsync("Guarnición");
        // The title is taken from what the panel shows, so the test needs no knowledge of what
        // lies on the tile.
        var title = Open;
        Assert.NotNull(title);
        // Without a focused field the first Escape would close the panel at once, and the next
        // check would fail for the wrong reason.
        Assert.IsType<TextField>(Client.Ui.Focused);

        await EscapeAsync(to: title);
        Assert.Null(Client.Ui.Focused);
        await EscapeAsync(to: null);
        // Nothing is open by now, so this wait is met at once; the scene's name below is what
        // shows that the press did not leave the map.
        await EscapeAsync(to: null);
        Assert.Equal(SceneNames.Map, Client.Loop.Scene.Name);
    }

    [Fact]
    public async Task In_an_account_form_escape_leaves_the_field_then_steps_back_then_closes()
    {
        await Client.EnterNewCityAsync();
        await Client.ClickAsync("account");
        await Client.ClickAsync("Cambiar contraseña");
        // The focus has to arrive before the first Escape, or that press would step back instead
        // of releasing the field.
        await Client.WaitAsync("a field of the new step", _ => Client.Ui.Focused is TextField);

        await Client.PressAsync(Key.Escape);
        await Client.WaitAsync("the field to let go", _ => Client.Ui.Focused is null);
        await Client.PressAsync(Key.Escape);
        await Client.LocateAsync("Cerrar sesión");
        await Client.PressAsync(Key.Escape);
        await Client.WaitAsync("the form to close", _ => !Client.Ui.Root.Get<Element>("form-overlay").IsDisplayed);
    }

    [Fact]
    public async Task In_a_pin_form_escape_leaves_the_field_then_goes_back_to_the_pins()
    {
        await Client.EnterNewCityAsync();
        await Client.OpenMapAsync();
        await Client.GoToAsync(80, 80);
        await Client.ClickAsync("Marcar");
        var name = Client.Ui.Root.Get<TextField>("pin-label");
        await Client.WaitAsync("the name of the pin", _ => name.IsDisplayed);
        await Client.ClickAsync("pin-label");

        await Client.PressAsync(Key.Escape);
        // Both halves count: the field has let go, and the form that holds it is still there.
        Assert.True(Client.Ui.Focused is null && name.IsDisplayed);
        await Client.PressAsync(Key.Escape);
        await Client.WaitAsync("the list of pins", _ => Open == "Mis marcas" && !name.IsDisplayed);
        await EscapeAsync(to: null);
    }

    /// <summary>Holds Escape down over a few of the system's repeats, which must step back no further than one press.</summary>
    private async Task HoldEscapeAsync(string to)
    {
        await Client.PressAsync(Key.Escape);
        for (var repeat = 0; repeat < 3; repeat++)
        {
            // The repeats are queued as the system would send them, each given two frames to act.
            // If one counted as a press, the panel would move on past the expected title and the
            // wait below would not be met.
            Client.Loop.Enqueue(new KeyEvent(Key.Escape, IsRepeat: true));
            Client.Step(frames: 2);
        }

        await Client.WaitAsync($"the panel {to}", _ => Open == to);
    }

    /// <summary>Presses Escape and waits for the panel that it leaves open, if any.</summary>
    private async Task EscapeAsync(string? to)
    {
        await Client.PressAsync(Key.Escape);
        // With null the condition becomes Open == null, which holds once the panel is hidden.
        await Client.WaitAsync($"the panel {to ?? "to close"}", _ => Open == to);
    }
}
