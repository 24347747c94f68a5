/*
 * Builds the dance floor, booth and speakers, and swaps the house music while they are in use. The
 * furniture methods name their seats, and AddMusic later finds those seats in the finished house
 * and binds their events to one DiscoMusicOverrider. It must therefore run after the floor and the
 * booth are furnished. Beat paces the booth and speakers, so that they move in time.
 */
using static Tervanholt.Content.CharacterActs;
using static Tervanholt.Content.CharacterAnimations;
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The dance floor, the booth and the speakers, and the music that they bring on.</summary>
static class Disco
{
    /// <summary>
    /// Seat names are the only link between the furniture and AddMusic.
    /// </summary>
    const string DancersSeat = "dancers";
    const string BoothSeat = "decks";
    const int TileGroups = 4;
    const float Beat = 0.49f;

    static readonly CharacterAnimationSet Dances = new(
        Musical(DanceDisco), Musical(DanceSway), Musical(DanceFlap), Musical(DanceKick), Musical(DanceRobot));

    public static FurnitureDescription DanceFloor(float x, float y) => Furniture("club/dance_floor", x, y).Flat()
        .With(StandingRoom(-400, -130, 800, 110).Named(DancersSeat).Reaching(sides: 110, above: 400, below: 90)
            .Offering(new ContainerRandomAnimationProvider { animationSet = Dances }))
        .With(floor =>
        {
            // The drawn parts count from 1, tiles_1 to tiles_4, while DiscoLights.Tiles is given 0
            // to 3.
            for (var group = 0; group < TileGroups; group++)
                floor.AddPart($"tiles_{group + 1}").Cycling(DiscoLights.Tiles(group));
        });

    public static FurnitureDescription Booth(float x, float y) => Furniture("club/booth", x, y)
        .With(Spot(0, y: -120).Named(BoothSeat).Reaching(sides: 200, above: 360, below: 200)
            .Offering(Musical(PlayRecords), Musical(Sing), Musical(DanceSway)))
        .With(booth =>
        {
            booth.AddPart("meter", PieceOrder.Lids).Cycling(DiscoLights.Bulbs).sceneObject
                .AtPixel(0, -34).Breathes(0.12f, Beat);

            var outline = booth.AddPart("hint").sceneObject.Bobs(0.05f, 2 * Beat);
            booth.Seat<CharacterItemContainer>(BoothSeat).Invites(outline);
        });

    public static FurnitureDescription Speaker(float x, float y) => Furniture("club/speaker", x, y).With(speaker =>
    {
        // The tweeter below beats at half the period, 0.245 seconds, so it pulses twice for each
        // pulse of the woofer.
        speaker.AddPart("woofer").sceneObject.AtPixel(0, -112).Pulses(0.06f, Beat);
        speaker.AddPart("tweeter").sceneObject.AtPixel(0, -276).Pulses(0.06f, Beat / 2);
    });

    /// <summary>Whoever steps into the booth puts on a record of their own, until they leave.</summary>
    public static void AddMusic(HouseView house)
    {
        var seats = house.GetAllInChildren<CharacterItemContainer>();
        // Single throws if the house has no seat of this name or more than one.
        var dancers = seats.Single(seat => seat.name == DancersSeat);
        var booth = seats.Single(seat => seat.name == BoothSeat);
        var music = house.sceneObject.Add(new DiscoMusicOverrider
        {
            overrideMusic = Sound.Music("DanceFloor"),
            danceFloorContainer = dancers,
            discoBoothContainer = booth,
        });

        AudioClip[] records = [Sound.Music("Booth"), Sound.Music("Boogie")];
        // Bound ahead of the check below, so that with handlers called in the order of binding the
        // new record is chosen before the music is looked at.
        booth.onCharacterReceived.Bind(music, records, static (music, tunes) => music.overrideMusic = Rng.Pick(tunes));
        // The second argument is read now, while it is still the dance floor's tune, and so keeps
        // that tune to put back when the booth empties.
        booth.onContainerEmpty.Bind(music, music.overrideMusic, static (music, tune) => music.overrideMusic = tune);
        foreach (var seat in new[] { dancers, booth })
        {
            // Arrivals and departures at both seats lead to the same check, since either seat can
            // change whether the music is overridden.
            seat.onCharacterReceived.Bind(music, static music => music.CheckIfOverrideMusic());
            seat.onCharacterReleased.Bind(music, static music => music.CheckIfOverrideMusic());
        }
    }

    /// <summary>
    /// Adds rising notes to an act, for the dancers and the booth alike.
    /// </summary>
    static CharacterAnimationInfo Musical(SkeletonAnimation dance) =>
        Act(dance, particles: CharacterEffects.Rising("note", 1.5f));
}
