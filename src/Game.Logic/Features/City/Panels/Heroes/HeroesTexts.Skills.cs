/*
 * Lists a hero's skills with their effects and, where a next level has a price, an upgrade button.
 * It serves owned and unowned heroes alike, treating the skills of an unowned hero as level 0.
 */
using Game.Logic.Features.City.Panels.Research;

namespace Game.Logic.Features.City.Panels.Heroes;

// A hero's skills, their effects and their upgrades.
public static partial class HeroesTexts
{
    private static void AddSkills(
        List<PanelLine> lines, List<PanelButton> buttons, CityCatalog catalog, CityState state, Texts texts,
        HeroInfoDto hero, HeroDto? owned, DateTimeOffset now)
    {
        var rules = catalog.HeroRules;
        var book = catalog.ItemsOfKind(BookKind).FirstOrDefault();
        foreach (var (index, skill) in hero.Skills.Index())
        {
            var name = texts.Get(TextKeys.Skill(skill.Id));
            // A missing hero or a skill list too short for this index gives level 0, which reads
            // as locked.
            var level = owned?.Skills.ElementAtOrDefault(index) ?? 0;
            // The skill's own star requirement comes first; otherwise the rules give one by the
            // skill's position.
            var unlockStars = skill.Stars > 0 ? skill.Stars : rules.SkillStars.ElementAtOrDefault(index);
            if (level > 0)
                lines.Header(texts.Format(TextKeys.CityHeroSkill, name, level, rules.SkillMaxLevel));
            else
                lines.Normal(texts.Format(TextKeys.CityHeroSkillLocked, name, unlockStars));

            // A city skill works only while its hero holds a slot of the hall.
            var inEffect = skill.Scope == CityScope && level > 0 && owned is { Slot: > 0 };
            // A locked skill previews its first level: at 5 per level it shows 5 for level 0, and
            // 15 for level 3.
            foreach (var (modifier, perLevel) in skill.PerLevel)
                lines.Highlight(inEffect, Effect(texts, modifier, perLevel * Math.Max(1, level), skill.Scope));

            // The pattern also tests for null, so a locked or fully raised skill gets no button.
            if (book is not null && SkillCost(rules, level) is var (books, gold))
            {
                var label = texts.Format(TextKeys.CityHeroSkillUp, name, books, Formats.Amount(gold));
                var affordable = state.Items(book.Id) >= books && state.Amount(CityCatalog.Gold, now) >= gold;
                // Skills are numbered from 1 in the request, while the loop counts from 0.
                buttons.Add(PanelButton.Plain(PanelAction.HeroSkill, label, hero.Id, Number(index + 1), affordable));
            }
        }
    }

    private static string Effect(Texts texts, string modifier, long value, string scope) => texts.Format(
        TextKeys.CityHeroEffect, ResearchTexts.ModifierName(texts, modifier), value, texts.Get(TextKeys.HeroScope(scope)));
}
