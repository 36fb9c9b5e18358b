/*
 * Names the game's pictures in static fields, grouped in nested classes that serve as subjects. Of
 * reads the public static fields of the given subjects by reflection, flattens arrays into single
 * pictures and drops repeats; All does so for every public nested class, so a new field or subject
 * is included without being listed anywhere. In return, each public static field of a subject must
 * hold a Picture or an array of them, as anything else fails the cast. Both walk the fields again
 * at each call, and reading a field runs its class's initializers. Series and Model build the
 * numbered and paired names.
 */
using System.Reflection;

namespace Formicary.Game;

/// <summary>Every picture of the game, by subject. The files are under assets/art.</summary>
public static class Art
{
    /// <summary>All of them, to be prepared during the splash and checked by the tests.</summary>
    public static IReadOnlyList<Picture> All => Of(typeof(Art).GetNestedTypes());

    /// <summary>The pictures of some of the subjects below.</summary>
    public static IReadOnlyList<Picture> Of(params Type[] subjects) =>
    [
        .. subjects
            .SelectMany(subject => subject.GetFields(BindingFlags.Public | BindingFlags.Static))
            .SelectMany(entry => entry.GetValue(null) is Picture one ? [one] : (Picture[])entry.GetValue(null)!)
            .Distinct(),
    ];

    /// <summary>
    /// Numbers run from first to first + count - 1 and are joined to the name by a hyphen:
    /// Series("nest/floor", 3) names nest/floor-0, nest/floor-1 and nest/floor-2. The spread into
    /// an array creates the pictures once, so an index gives the same object each time. A
    /// footprint, if given, goes to each picture of the series; without one it stays null.
    /// </summary>
    private static Picture[] Series(string name, int count, int first = 0, IReadOnlyList<Vector2>? footprint = null) =>
        [.. Enumerable.Range(first, count).Select(i => new Picture($"{name}-{i}") { Footprint = footprint })];

    /// <summary>What panels, buttons and sliders are made of.</summary>
    public static class Skins
    {
        /// <summary>
        /// The second argument belongs to the single picture, so a new file under the same name may
        /// need another value. The five button skins, Amber to Off, all pass 18, and Track and Fill
        /// both pass 9; a set that is to stay interchangeable has to be changed together. Knob
        /// passes none.
        /// </summary>
        public static readonly Picture Panel = new("ui/panel", 48);
        public static readonly Picture Title = new("ui/title", 27);
        public static readonly Picture Card = new("ui/card", 16);
        public static readonly Picture Plaque = new("ui/plaque", 16);
        public static readonly Picture Bar = new("ui/bar", 20);
        public static readonly Picture Amber = new("ui/button-amber", 18);
        public static readonly Picture Wood = new("ui/button-wood", 18);
        public static readonly Picture Leaf = new("ui/button-leaf", 18);
        public static readonly Picture Danger = new("ui/button-danger", 18);
        public static readonly Picture Off = new("ui/button-off", 18);
        public static readonly Picture Track = new("ui/track", 9);
        public static readonly Picture Fill = new("ui/fill", 9);
        public static readonly Picture Knob = new("ui/knob");
    }

    /// <summary>Small square pictures.</summary>
    public static class Icons
    {
        /// <summary>
        /// The string, not the field, names the picture. Here the two match but for case and
        /// hyphens, as NoAds and icons/no-ads do, which makes either easy to find from the other.
        /// </summary>
        public static readonly Picture App = new("icons/app");
        public static readonly Picture Build = new("icons/build");
        public static readonly Picture Capture = new("icons/capture");
        public static readonly Picture Chain = new("icons/chain");
        public static readonly Picture Check = new("icons/check");
        public static readonly Picture Close = new("icons/close");
        public static readonly Picture Coin = new("icons/coin");
        public static readonly Picture Cull = new("icons/cull");
        public static readonly Picture Dead = new("icons/dead");
        public static readonly Picture Demolish = new("icons/demolish");
        public static readonly Picture Drone = new("icons/drone");
        public static readonly Picture Egg = new("icons/egg");
        public static readonly Picture Expand = new("icons/expand");
        public static readonly Picture Explore = new("icons/explore");
        public static readonly Picture Flight = new("icons/flight");
        public static readonly Picture Follow = new("icons/follow");
        public static readonly Picture Gear = new("icons/gear");
        public static readonly Picture Gift = new("icons/gift");
        public static readonly Picture Harvest = new("icons/harvest");
        public static readonly Picture Health = new("icons/health");
        public static readonly Picture Hibernate = new("icons/hibernate");
        public static readonly Picture Home = new("icons/home");
        public static readonly Picture Insect = new("icons/insect");
        public static readonly Picture Larva = new("icons/larva");
        public static readonly Picture Lice = new("icons/lice");
        public static readonly Picture Lock = new("icons/lock");
        public static readonly Picture Map = new("icons/map");
        /// <summary>
        /// Used twice: as an icon and, with Sugar and Protein, as a load in Ants.Sheet. The sheet
        /// holds the same objects, which is one reason why Of has to drop repeats.
        /// </summary>
        public static readonly Picture Material = new("icons/material");
        public static readonly Picture Menu = new("icons/menu");
        public static readonly Picture Minus = new("icons/minus");
        public static readonly Picture Mushroom = new("icons/mushroom");
        public static readonly Picture Music = new("icons/music");
        public static readonly Picture Nest = new("icons/nest");
        public static readonly Picture News = new("icons/news");
        public static readonly Picture Next = new("icons/next");
        public static readonly Picture NoAds = new("icons/no-ads");
        public static readonly Picture Outpost = new("icons/outpost");
        public static readonly Picture Plus = new("icons/plus");
        public static readonly Picture Protein = new("icons/protein");
        public static readonly Picture Quit = new("icons/quit");
        public static readonly Picture Repair = new("icons/repair");
        public static readonly Picture Restart = new("icons/restart");
        public static readonly Picture Return = new("icons/return");
        public static readonly Picture Revive = new("icons/revive");
        public static readonly Picture RivalNest = new("icons/rival-nest");
        public static readonly Picture Rival = new("icons/rival");
        public static readonly Picture Save = new("icons/save");
        public static readonly Picture Scare = new("icons/scare");
        public static readonly Picture Score = new("icons/score");
        public static readonly Picture Scout = new("icons/scout");
        public static readonly Picture Settings = new("icons/settings");
        public static readonly Picture Shop = new("icons/shop");
        public static readonly Picture Soldier = new("icons/soldier");
        public static readonly Picture Sound = new("icons/sound");
        public static readonly Picture Stats = new("icons/stats");
        public static readonly Picture Sugar = new("icons/sugar");
        public static readonly Picture Swords = new("icons/swords");
        public static readonly Picture Threat = new("icons/threat");
        public static readonly Picture Tilt = new("icons/tilt");
        public static readonly Picture Trophy = new("icons/trophy");
        public static readonly Picture Turns = new("icons/turns");
        public static readonly Picture Upgrade = new("icons/upgrade");
        public static readonly Picture Video = new("icons/video");
        public static readonly Picture Warning = new("icons/warning");
        public static readonly Picture Worker = new("icons/worker");
    }

    /// <summary>The ground and the shells of the rooms.</summary>
    public static class Nest
    {
        public static readonly Picture Soil = new("nest/soil");
        public static readonly Picture Snow = new("nest/snow");

        /// <summary>The surface in spring, summer, autumn and winter.</summary>
        public static readonly Picture[] Sky = Series("nest/sky", Season.Seasons);
        /// <summary>
        /// Turf and Mound take their length from Season.Seasons just as Sky does, so one season
        /// index fits all three: index 0 is spring in each. A further season would need a new file
        /// in every one of the series.
        /// </summary>
        public static readonly Picture[] Turf = Series("nest/turf", Season.Seasons);
        public static readonly Picture[] Mound = Series("nest/mound", Season.Seasons);
        /// <summary>
        /// A single picture, not a series, so it takes no season index.
        /// </summary>
        public static readonly Picture MoundSnow = new("nest/mound-snow");
        public static readonly Picture Glow = new("nest/glow");
        public static readonly Picture Dig = new("nest/dig");
        /// <summary>
        /// The field name and the file name differ here: the picture is nest/construction.
        /// </summary>
        public static readonly Picture underConstructionBorder = new("nest/construction");
        /// <summary>
        /// Not the same picture as Icons.Egg, which is icons/egg.
        /// </summary>
        public static readonly Picture Egg = new("nest/egg");
        /// <summary>
        /// Three variants, so the valid indexes are 0 to 2. The obstacles have as many, but under
        /// the file name nest/rock.
        /// </summary>
        public static readonly Picture[] roomBases = Series("nest/floor", 3);
        public static readonly Picture[] obstacles = Series("nest/rock", 3);
        /// <summary>
        /// Each of the four sides has two variants, so a variant number of 0 or 1 is valid for
        /// whichever side is asked for. If one side gains a variant, code that picks a number for
        /// all sides needs the others to gain one too.
        /// </summary>
        public static readonly Picture[] pathsLeft = Series("nest/tunnel-left", 2);
        public static readonly Picture[] pathsRight = Series("nest/tunnel-right", 2);
        public static readonly Picture[] pathsTop = Series("nest/tunnel-top", 2);
        public static readonly Picture[] pathsBottom = Series("nest/tunnel-bottom", 2);
    }

    /// <summary>What stands in each kind of room.</summary>
    public static class Rooms
    {
        /// <summary>
        /// Several fields here are spelt or shortened otherwise than their files: int_cemetary is
        /// rooms/cemetery, int_mainten is rooms/maintenance and int_mush is rooms/mushrooms. Search
        /// for the string when looking for the use of a file.
        /// </summary>
        public static readonly Picture int_cemetary = new("rooms/cemetery");
        public static readonly Picture int_workers = new("rooms/workers");
        public static readonly Picture int_soldiers = new("rooms/soldiers");
        public static readonly Picture int_drones = new("rooms/drones");
        public static readonly Picture int_food = new("rooms/food");
        public static readonly Picture int_material = new("rooms/material");
        public static readonly Picture int_guard = new("rooms/guard");
        public static readonly Picture int_queen = new("rooms/queen");
        public static readonly Picture int_mainten = new("rooms/maintenance");
        public static readonly Picture int_lice = new("rooms/lice");
        public static readonly Picture int_mush = new("rooms/mushrooms");
        public static readonly Picture int_nursery = new("rooms/nursery");
        public static readonly Picture int_scouts = new("rooms/scouts");
    }

    /// <summary>The frames of the figures, which face right.</summary>
    public static class Ants
    {
        /// <summary>
        /// These eight series must stay above Sheet. Static fields are initialized in the order
        /// they are written, so a series moved below it would still be null when Sheet spreads it,
        /// and the whole class would fail to initialize. Each has four frames, 0 to 3, which makes
        /// Sheet 8 × 4 + 3 = 35 pictures long. A new kind of figure has to be added to Sheet by
        /// hand, as nothing collects it there.
        /// </summary>
        public static readonly Picture[] Worker = Series("ants/worker", 4);
        public static readonly Picture[] Soldier = Series("ants/soldier", 4);
        public static readonly Picture[] Drone = Series("ants/drone", 4);
        public static readonly Picture[] Flying = Series("ants/flying", 4);
        public static readonly Picture[] Fire = Series("ants/fire", 4);
        public static readonly Picture[] Honey = Series("ants/honey", 4);
        public static readonly Picture[] Driver = Series("ants/driver", 4);
        public static readonly Picture[] Carpenter = Series("ants/carpenter", 4);

        /// <summary>All that a batch of figures can show, loads included.</summary>
        public static readonly Picture[] Sheet =
        [
            .. Worker, .. Soldier, .. Drone, .. Flying, .. Fire, .. Honey, .. Driver, .. Carpenter,
            Icons.Sugar, Icons.Protein, Icons.Material,
        ];
    }

    /// <summary>The models of the map's cells, each in summer and in deep winter.</summary>
    public static class Biomes
    {
        /// <summary>
        /// Each of these arrays has two entries, summer at 0 and deep winter at 1, so a cell can
        /// change its look by index alone, whatever its kind.
        /// </summary>
        public static readonly Picture[] Field = Model("field");
        public static readonly Picture[] FruitForest = Model("forest-fruit");
        public static readonly Picture[] NutForest = Model("forest-nut");
        public static readonly Picture[] HoneyForest = Model("forest-honey");
        public static readonly Picture[] Shrubs = Model("meadow-shrubs");
        public static readonly Picture[] Flowers = Model("meadow-flowers");
        public static readonly Picture[] TallGrass = Model("meadow-tall");
        public static readonly Picture[] Houses = Model("houses");
        public static readonly Picture[] Mountain = Model("mountain");
        public static readonly Picture[] Campsite = Model("campsite");
        public static readonly Picture[] Bare = Model("bare");
        public static readonly Picture[] Water = Model("water");
        public static readonly Picture[] Crags = Model("crags");
        /// <summary>
        /// The ant hills are filed under nest: this pair is biomes/nest and biomes/nest-snow, and
        /// the destroyed one is biomes/nest-destroyed and biomes/nest-destroyed-snow.
        /// </summary>
        public static readonly Picture[] AntHill = Model("nest");
        public static readonly Picture[] DestroyedAntHill = Model("nest-destroyed");
        public static readonly Picture[] Outpost = Model("outpost");

        /// <summary>
        /// Builds the pair in the order the index relies on, the plain name first and the one
        /// ending in -snow second. Both get the footprint of the whole cell. A model therefore
        /// needs both files, even where snow would hardly change it.
        /// </summary>
        private static Picture[] Model(string name) =>
            [new($"biomes/{name}") { Footprint = CellShape.Whole }, new($"biomes/{name}-snow") { Footprint = CellShape.Whole }];
    }

    /// <summary>What lies over the map's cells.</summary>
    public static class Map
    {
        /// <summary>
        /// Four entries, light at 0 and the frosts after it. Starting the series at 1 makes the
        /// index agree with the file number, so LightBySnow[2] is map/frost-2; a picture put in
        /// between would break that. Only the light has the rim as its footprint, while the frosts
        /// have none.
        /// </summary>
        public static readonly Picture[] LightBySnow =
            [new("map/light") { Footprint = CellShape.Rim }, .. Series("map/frost", 3, first: 1)];
        /// <summary>
        /// Three pictures, map/fog-0 to map/fog-2, each with the footprint of the whole cell, like
        /// the veil below. The border takes the rim instead.
        /// </summary>
        public static readonly Picture[] Fog = Series("map/fog", 3, footprint: CellShape.Whole);
        public static readonly Picture Veil = new("map/veil") { Footprint = CellShape.Whole };
        public static readonly Picture Border = new("map/border") { Footprint = CellShape.Rim };
        /// <summary>
        /// This and the three signs after it are set without a footprint, unlike the fog, the veil
        /// and the border.
        /// </summary>
        public static readonly Picture Badge = new("map/badge");
        public static readonly Picture ScoutMark = new("map/scout-mark");
        public static readonly Picture FightSign = new("map/fight-sign");
        public static readonly Picture HomeSign = new("map/home-sign");
    }

    /// <summary>Round portraits.</summary>
    public static class Creatures
    {
        public static readonly Picture sp_lice = new("creatures/lice");
        public static readonly Picture sp_bee = new("creatures/bee");
        public static readonly Picture sp_bug = new("creatures/bug");
        public static readonly Picture sp_butterfly = new("creatures/butterfly");
        public static readonly Picture sp_shieldbug = new("creatures/shieldbug");
        public static readonly Picture sp_caterpillar = new("creatures/caterpillar");
        public static readonly Picture sp_spider = new("creatures/spider");
        public static readonly Picture sp_grasshopper = new("creatures/grasshopper");
        public static readonly Picture sp_ladybug = new("creatures/ladybug");
        public static readonly Picture sp_mantis = new("creatures/mantis");
        public static readonly Picture sp_stagbeetle = new("creatures/stagbeetle");
        /// <summary>
        /// Easily confused with Worker further down: sp_worker is the portrait of a rival party and
        /// sp_ant that of a rival colony, while Worker is creatures/worker.
        /// </summary>
        public static readonly Picture sp_worker = new("creatures/rival-party");
        public static readonly Picture sp_ant = new("creatures/rival-colony");
        /// <summary>
        /// Fire, Honey, Driver and Carpenter are also names in Ants, where each is an array of four
        /// walking frames. Here each is one portrait, so the subject in front of the name decides
        /// both the picture and the type.
        /// </summary>
        public static readonly Picture Fire = new("creatures/fire");
        public static readonly Picture Honey = new("creatures/honey");
        public static readonly Picture Driver = new("creatures/driver");
        public static readonly Picture Carpenter = new("creatures/carpenter");
        public static readonly Picture Worker = new("creatures/worker");
        public static readonly Picture Soldier = new("creatures/soldier");
        public static readonly Picture Drone = new("creatures/drone");
        public static readonly Picture Queen = new("creatures/queen");
    }

    /// <summary>What flies where two sides meet in a fight.</summary>
    public static class Fight
    {
        /// <summary>
        /// With one picture to a field, Art.Of(typeof(Art.Fight)) gives exactly two pictures, this
        /// one and Dust.
        /// </summary>
        public static readonly Picture Spark = new("fight/spark");
        public static readonly Picture Dust = new("fight/dust");
    }

    /// <summary>Whole illustrations.</summary>
    public static class Illustrations
    {
        /// <summary>
        /// Shares its field name with Skins.Title, which is ui/title; this one is
        /// illustrations/title.
        /// </summary>
        public static readonly Picture Title = new("illustrations/title");
        public static readonly Picture Win = new("illustrations/win");
        public static readonly Picture GameOver = new("illustrations/game-over");
        public static readonly Picture Flight = new("illustrations/flight");
        public static readonly Picture Maintenance = new("illustrations/maintenance");
        public static readonly Picture Market = new("illustrations/market");
        public static readonly Picture Trail = new("illustrations/trail");
        /// <summary>
        /// Valid indexes are 0 to 5. A seventh fact needs both the file illustrations/fact-6 and a
        /// higher count here.
        /// </summary>
        public static readonly Picture[] Facts = Series("illustrations/fact", 6);
        /// <summary>
        /// Does not go through Series, because these files have a folder of their own and two-digit
        /// names without a hyphen: step 0 is seasons/00, step 7 is seasons/07 and step 12 would be
        /// seasons/12. There is one for each of Season.Steps, so raising that number calls for more
        /// files.
        /// </summary>
        public static readonly Picture[] Seasons = [.. Enumerable.Range(0, Season.Steps).Select(i => new Picture($"seasons/{i:00}"))];
    }

    /// <summary>One picture for each tutorial screen.</summary>
    public static class Tutorial
    {
        /// <summary>
        /// A screen added here needs only its field and its file to be part of Art.All. Some names
        /// recur in other subjects, such as Build, Dead and Harvest in Icons, but stand for
        /// pictures of their own under tutorial/.
        /// </summary>
        public static readonly Picture Ads = new("tutorial/ads");
        public static readonly Picture Build = new("tutorial/build");
        public static readonly Picture Dead = new("tutorial/dead");
        public static readonly Picture Drones = new("tutorial/drones");
        public static readonly Picture Eggs = new("tutorial/eggs");
        public static readonly Picture Empty = new("tutorial/empty");
        public static readonly Picture Enemy = new("tutorial/enemy");
        public static readonly Picture Food = new("tutorial/food");
        public static readonly Picture Harvest = new("tutorial/harvest");
        public static readonly Picture Health = new("tutorial/health");
        public static readonly Picture Overflow = new("tutorial/overflow");
        public static readonly Picture Saving = new("tutorial/saving");
        public static readonly Picture Scout = new("tutorial/scout");
        public static readonly Picture Start = new("tutorial/start");
        public static readonly Picture Winter = new("tutorial/winter");
    }
}
