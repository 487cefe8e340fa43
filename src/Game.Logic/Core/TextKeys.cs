/*
 * Names the entries of the text table and lists those a table can be checked for. Fixed texts are
 * constants; the builder methods put a group's prefix before an id, so the prefix and the id
 * together have to match the table letter for letter. `All` gathers the constants by reflection
 * and adds builder results for ids written here or taken from the catalog, once, when the class is
 * initialized. `Texts` looks the keys up, and composes the names of graded gear from several of
 * them.
 */
using System.Globalization;

namespace Game.Logic.Core;

/// <summary>The keys of the text table: fixed ones as constants, and builders for those that end in an id.</summary>
public static partial class TextKeys
{
    /// <summary>
    /// A pattern rather than a finished text: `Texts` fills {0} with the base item's name and {1}
    /// with the grade's. Without this entry a graded piece that has no entry of its own shows as
    /// its key in brackets.
    /// </summary>
    public const string GearQualityName = "gear.quality_name";

    /// <summary>
    /// `All` leaves this key out by comparing values, so a second constant with the same text would
    /// drop out of the list too.
    /// </summary>
    public const string ChatEditDone = "chat.edit_done";

    public const string BootKicker = "boot.kicker";
    public const string BootTitle = "boot.title";
    public const string BootLoading = "boot.loading";

    public const string LoginTitle = "login.title";
    public const string LoginEmail = "login.email";
    public const string LoginPassword = "login.password";
    public const string LoginButton = "login.button";
    public const string RegisterButton = "login.register";
    public const string LoginFillFields = "login.fill_fields";
    public const string LoginWorking = "login.working";
    public const string LoginServerDown = "login.server_down";
    public const string LoginGoogle = "login.google";
    public const string LoginGoogleFailed = "login.google_failed";
    public const string LoginGoogleNoAccount = "login.google_no_account";

    public const string AccountTitle = "account.title";
    public const string AccountEmailLine = "account.email_line";
    public const string AccountNoEmail = "account.no_email";
    public const string AccountEmailVerified = "account.email_verified";
    public const string AccountEmailNotVerified = "account.email_not_verified";
    public const string AccountEmailOff = "account.email_off";
    public const string AccountNoPassword = "account.no_password";
    public const string AccountVerifyEmail = "account.verify_email";
    public const string AccountChangePassword = "account.change_password";
    public const string AccountChangeEmail = "account.change_email";
    public const string AccountCurrentPassword = "account.current_password";
    public const string AccountNewPassword = "account.new_password";
    public const string AccountNewEmail = "account.new_email";
    public const string AccountCode = "account.code";
    public const string AccountSendCode = "account.send_code";
    public const string AccountConfirm = "account.confirm";
    public const string AccountResend = "account.resend";
    public const string AccountBack = "account.back";
    public const string AccountCodeSent = "account.code_sent";
    public const string AccountCodeSentMaybe = "account.code_sent_maybe";
    public const string AccountRecoverTitle = "account.recover_title";
    public const string AccountRecoverHelp = "account.recover_help";
    public const string AccountForgot = "account.forgot";
    public const string AccountEmailVerifiedDone = "account.email_verified_done";
    public const string AccountPasswordChangedDone = "account.password_changed_done";
    public const string AccountEmailChangedDone = "account.email_changed_done";
    public const string AccountRecoverDone = "account.recover_done";

    /// <summary>
    /// Equal to what `Modifier("production")` returns. As a constant it reaches `All` by
    /// reflection, while the modifiers that exist only as ids have to be listed there by hand.
    /// </summary>
    public const string ModifierProduction = "modifier.production";
    public const string ModifierCapacity = "modifier.capacity";

    public const string StatAttack = "stat.attack";
    public const string StatDefense = "stat.defense";
    public const string StatHealth = "stat.health";

    /// <summary>
    /// Has to stay above `All`: static initializers run in the order written, and `All` would
    /// otherwise read a null array and fail the whole class. Each id yields two keys, a story and a
    /// quote, so these eight ask for sixteen texts.
    /// </summary>
    private static readonly string[] StoryHeroes = ["sorel", "yaren", "bruna", "iselda", "corvin", "maela", "ottar", "nadir"];

    /// <summary>Every fixed key, so that a text table can be checked for gaps; <see cref="ExtraKeys"/> lists the rest.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        // Only the Android composer shows the chat's "done" caption, so it is counted among the extra keys.
        .. KeyLists.ConstantsOf(typeof(TextKeys)).Where(key => key != ChatEditDone),
        .. KeyLists.Each(Modifier, "construction.speed.pct", "training.speed.pct", "training.batch.pct", "research.speed.pct"),
        .. KeyLists.Each(InventoryTab, "speedups", "resources", "heroes", "equipment", "other"),
        .. StoryHeroes.Select(HeroStory),
        .. StoryHeroes.Select(HeroQuote),
        .. KeyLists.Each(HeroScope, "city", "combat", "map"),
        .. Enumerable.Range(1, 5).Select(GearGrade),
        .. KeyLists.Each(Terrain, "grass", "forest", "crystals", "mountain", "lake", "river", "ether_rift"),
        .. KeyLists.Each(Monster, "ash_wolves", "bog_trolls", "crystal_harpies", "ether_golems"),
        .. KeyLists.Each(MarchKind, "gather", "hunt", "explore", "attack"),
        .. KeyLists.Each(MarchState, "outbound", "working", "returning"),
        TroopType("trap"),
        .. CityCatalog.PlainEffects.Select(Effect),
        .. KeyLists.Each(Formation, "balanced", "defensive", "assault"),
        .. CityCatalog.EquipmentSlots.Select(EquipmentSlot),
        .. KeyLists.Each(SpeedUpTarget, "any", "construction", "training", "research", "healing"),
        Texts.ErrorKey(ErrorCodes.Unknown),
        .. SocialKeys.All,
    ];

    /// <summary>
    /// The builders join prefix and id without checking the id; an unknown one gives a key that
    /// `Texts.Get` shows in brackets. `All` passes several of them as functions from one string to
    /// another, so a second parameter would break those calls.
    /// </summary>
    public static string InventoryTab(string tab) => "inventory_tab." + tab;
    /// <summary>
    /// `All` runs `CityCatalog.PlainEffects` through this, so an effect added to that catalog list
    /// asks for a text without any edit here.
    /// </summary>
    public static string Effect(string key) => "effect." + key;
    public static string Building(string id) => "building." + id;
    public static string Resource(string id) => "resource." + id;
    /// <summary>
    /// `Texts` calls this with an empty id to get the bare prefix "item." and tests whether a key
    /// starts with it. The id therefore has to stay at the very end of the key.
    /// </summary>
    public static string Item(string id) => "item." + id;
    public static string SpeedUpTarget(string target) => "speedup_target." + target;
    public static string Tech(string id) => "tech." + id;
    public static string Branch(string id) => "branch." + id;
    /// <summary>
    /// An id may hold dots of its own: "training.batch.pct" becomes "modifier.training.batch.pct".
    /// </summary>
    public static string Modifier(string key) => "modifier." + key;
    public static string Troop(string id) => "troop." + id;
    public static string Hero(string id) => "hero." + id;
    public static string HeroStory(string id) => "hero_story." + id;
    public static string HeroQuote(string id) => "hero_quote." + id;
    public static string Skill(string id) => "skill." + id;
    public static string Rarity(string id) => "rarity." + id;
    public static string Role(string id) => "role." + id;
    public static string TroopType(string id) => "troop_type." + id;
    public static string HeroScope(string id) => "hero_scope." + id;
    public static string Region(string id) => "region." + id;
    public static string Terrain(string id) => "terrain." + id;
    public static string Monster(string family) => "monster." + family;
    public static string MarchKind(string kind) => "march_kind." + kind;
    public static string MarchState(string state) => "march_state." + state;
    public static string Formation(string id) => "formation." + id;
    /// <summary>
    /// As with effects, the catalog supplies the ids for `All`, here from
    /// `CityCatalog.EquipmentSlots`.
    /// </summary>
    public static string EquipmentSlot(string slot) => "equipment_slot." + slot;
    /// <summary>
    /// Grade 3 gives "gear.quality.3", and the invariant culture keeps the key independent of the
    /// device's language. `All` lists grades 1 to 5, though `Texts` composes names only for grades
    /// above 1.
    /// </summary>
    public static string GearGrade(int grade) => "gear.quality." + grade.ToString(CultureInfo.InvariantCulture);
}
