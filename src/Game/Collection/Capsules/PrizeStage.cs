/*
 * Shows a drawn tile with its sounds, light, particles and texts, and clears them away again.
 * DisplayUnlockedTile sets everything off in one call and leaves the staggering to the delays it
 * hands to the puffers: the event banner at 0.35 seconds, the texts at 0.7, the rarity's pulse at
 * 1.5. It only presents, so the tile must be unlocked beforehand. Hide is its counterpart when the
 * screen closes.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>The second act of an opening: the tile in its sunbeam, with its name and rarity.</summary>
public sealed class PrizeStage : Component
{
    private const float InfoDelay = 0.7f, RarityPulseDelay = 1.5f;

    private readonly SoundGroup _baseSound = SoundGroup.Load("unlock-base");
    private readonly SoundGroup _raritySound = SoundGroup.Load("unlock-rarity"), _eventSound = SoundGroup.Load("unlock-event");

    public required TileDisplay Tile { get; init; }

    /// <summary>The tile and the sunbeam behind it.</summary>
    public required Puffer FullTile { get; init; }

    public required SpriteRenderer Sunbeam { get; init; }

    public required Puffer SunbeamPuffer { get; init; }

    public required SpriteFader Flash { get; init; }

    public required IReadOnlyList<ParticleSystem> Particles { get; init; }

    public required Node EpicParticles { get; init; }

    public required Node LegendaryParticles { get; init; }

    /// <summary>What appears once the tile has been seen: the words, and the offer of a second capsule.</summary>
    public required IReadOnlyList<Puffer> TileInfo { get; init; }

    public required TextRenderer Headline { get; init; }

    public required TextRenderer NameText { get; init; }

    public required TextRenderer RarityText { get; init; }

    public required PaletteSetterSR RarityBackground { get; init; }

    public required Puffer RarityLabel { get; init; }

    public required Puffer EventBanner { get; init; }

    public required Node OpenAgainButton { get; init; }

    public void DisplayUnlockedTile(TileIconData icon, GachaMachineRarity machine, bool canOpenAgain)
    {
        var running = GameEventManager.CurrentEvent;
        // Set by the machine and not by the tile: an event tile from an ordinary machine still
        // gets the sound of its rarity.
        bool fromEvent = machine == GachaMachineRarity.Event;
        _baseSound.PlayNext();
        if (fromEvent) _eventSound.PlayNext();
        else _raritySound.PlaySoundAt((int)icon.Rarity);

        // The same palette colour that Opening gives to the capsule, so the light matches what has
        // just burst.
        Sunbeam.Color = PaletteManager.CurrentPalette.GetColor(icon.DisplayColor);
        Tile.SetNonGameplayDisplay(icon, hidden: false);
        Flash.FadeFull();
        foreach (var particles in Particles) particles.Play();
        SunbeamPuffer.PuffFull(loop: -1);
        FullTile.PuffIn();
        if (running is not null)
        {
            EventBanner.PuffIn(InfoDelay / 2);
            running.OnCapsuleMachineStartOpen(machine);
        }

        OpenAgainButton.Active = canOpenAgain;
        // The first match wins: a running event's own words for its machine, then the duplicate
        // line, then the new tile. Duplicates is read after the unlock, so it already counts this
        // draw.
        Headline.Text = fromEvent && running is not null ? running.UnlockText
            : icon.GetUnlockData().Duplicates > 0 ? "Duplicate: LEVEL UP!"
            : "NEW TILE UNLOCKED";
        NameText.Text = icon.KeyName;
        // An event machine reads "State" whatever the tile; an event tile from another machine
        // reads "Event"; the rest show their rarity. Both event cases share the red badge.
        RarityText.Text = fromEvent ? "State" : icon.EventIcon ? "Event" : icon.Rarity.ToString();
        RarityBackground.SetPaletteColor(fromEvent || icon.EventIcon ? PaletteColor.Red : RarityBadges.Colors[(int)icon.Rarity]);
        foreach (var info in TileInfo) info.PuffIn(InfoDelay);
        RarityLabel.PuffFull(RarityPulseDelay);
        (EpicParticles.Active, LegendaryParticles.Active) = (icon.Rarity == TileRarity.Epic, icon.Rarity == TileRarity.Legendary);
    }

    public void Hide()
    {
        foreach (var part in TileInfo.Append(FullTile).Append(EventBanner)) part.PuffOut();
        // The sunbeam pulses in a loop, so it is stopped here and not left to run out.
        SunbeamPuffer.StopPuffing();
        EpicParticles.Active = LegendaryParticles.Active = false;
    }
}
