namespace Formicary.Game.Map;

// The model, the fog, the label and the small marks.
public sealed partial class Tile
{
    /// <summary>The fog.</summary>
    public required SceneObject shade { get; init; }

    /// <summary>Left on the fog by scouts.</summary>
    public required SceneObject scoutMark { get; init; }

    /// <summary>The light, and in winter the frost, on a cell in view.</summary>
    public required Sprite flathex { get; init; }

    /// <summary>Dims a cell that is in view but not explored.</summary>
    public required SceneObject veil { get; init; }
    public required Sprite border { get; init; }
    public required Color borderColor { get; init; }
    public required Sprite antsprite { get; init; }
    public required SceneObject fightSign { get; init; }
    public required TileTextManager labelAnchor { get; init; }

    /// <summary>None only when a saved biome number is out of range.</summary>
    public TileModel? biome { get; private set; }

    /// <summary>What there is to be had here, as far as can be seen. Rival ants hide it.</summary>
    public (ResType Kind, int Count) Yield => content switch
    {
        { tileHasAIAnts: true } => (ResType.None, 0),
        { chd: >= 1, tileHasMushroom: false } => (ResType.Chd, content.chd),
        { proteine: >= 1, tileHasEnemy: false } => (ResType.Prot, content.proteine),
        { material: >= 1 } => (ResType.Mat, content.material),
        { tileHasMushroom: true, tileHasEnemy: false } => (ResType.Mushr, TileHelper.MushroomYield),
        { tileHasLice: true } => (ResType.Lice, TileHelper.LiceYield),
        { tileHasEnemy: true } => (ResType.Enemy, 0),
        _ => (ResType.None, 0),
    };

    /// <summary>
    /// Yellow where the player's ants are busy or an outpost stands, the colony's colour on the nest and on explored ground,
    /// and none on ground not yet explored. Play and a continued game both draw it from here.
    /// </summary>
    public Color Border => tileState switch
    {
        TileState.Forbidden or TileState.Undiscovered or TileState.AINest or TileState.AINestrevealed => borderColor,
        TileState.Home => MapLogic.antColor,
        TileState.Discovering or TileState.Harvesting or TileState.Returning or TileState.Fighting or TileState.ScaringAway
            or TileState.Capturing or TileState.AINestFight or TileState.OutpostConstruction or TileState.Outpost
            or TileState.OutpostUpgrading or TileState.OutpostDeconstruction => Color.Yellow,
        _ when WorkersOnTile > 0 || SoldiersOnTile > 0 => Color.Yellow,
        _ => MapLogic.antColor,
    };

    private Label labelText => labelAnchor.Text;

    private string ModelName => biome?.Name ?? "";

    public void SetModel(TileModel? model)
    {
        biome?.Destroy();
        biome = model == null ? null : Add(model);
    }

    /// <summary>Lifts the fog.</summary>
    public void RemoveShade()
    {
        shade.Hide();
        flathex.Show();
        biome?.Show();
        if (tileState == TileState.Forbidden)
        {
            tileState = TileState.Undiscovered;
            labelAnchor.Hide();
        }
        else if (tileState == TileState.AINest)
        {
            tileState = TileState.AINestrevealed;
        }

        MarkScouted(false);
        RefreshVeil();
        ShowBorder();
    }

    /// <summary>Draws <see cref="Border"/>, unless the tile is selected: it stays red while its panel is open.</summary>
    public void ShowBorder()
    {
        if (MapLogic.instance.SelectedTile != this)
        {
            border.Color = Border;
        }
    }

    public void MarkScouted(bool isScouted)
    {
        content.scouted = isScouted ? 1 : 0;
        scoutMark.Active = isScouted;
    }

    /// <summary>Writes the label, worded for who is on the tile. Most texts end in a line break, which leaves room for the icon.</summary>
    /// <param name="evName">A text, or a key of <see cref="TileTexts"/>.</param>
    public void ShowTileText(string evName)
    {
        if (evName == TileTexts.Saved && TileText.Length == 0)
        {
            return;
        }

        labelAnchor.Active = !tileState.IsUnexplored;
        if (AiID > 0 || (evName == TileTexts.Saved && TileHasAIAnts))
        {
            labelText.Color = AIController.instance.GetAntColor(AIColor);
        }

        if (evName == TileTexts.Reset)
        {
            content.tileText = "";
            HideLabel();
            return;
        }

        if (evName != TileTexts.Saved)
        {
            content.tileText = Worded(evName == TileTexts.ContentName ? TileContentName : evName);
        }

        labelText.Text = TileText;
        UpdateTileNumbers();
    }

    /// <summary>Renames the contents and writes the label as given.</summary>
    /// <param name="selector">0 keeps the colour, 1 makes it white, anything else empties the name.</param>
    public void ChangeTileText(string evName, int selector)
    {
        if (selector == 1)
        {
            labelText.Color = Color.White;
        }

        labelText.Text = content.tileText = TileContentName = selector is 0 or 1 ? evName : "";
    }

    /// <summary>
    /// Refreshes the icon and the count. While explorers or builders are on their way they stay as they were; soldiers
    /// waiting on a tile, and an outpost's store while it is upgraded, stay in view, so that a continued game, which
    /// draws every label afresh from here, can show the same.
    /// </summary>
    public void UpdateTileNumbers()
    {
        if (tileState.IsWorkingOutpost || tileState is TileState.HasEnemy or TileState.HasFood or TileState.Harvesting
            or TileState.Depleted or TileState.Returning or TileState.Fighting or TileState.ScaringAway or TileState.Capturing)
        {
            SetResType();
        }
        else if (tileState == TileState.OutpostDeconstruction)
        {
            labelAnchor.SetTileText(ResType.None, 0);
        }
    }

    public void SetResType() => labelAnchor.SetTileText(Yield.Kind, Yield.Count);

    public void SpawnFightSign() => fightSign.Show();

    public void RemoveFightSign() => fightSign.Hide();

    /// <param name="type">One of <see cref="AntIcon"/>.</param>
    public void EnableAntSprite(string type)
    {
        antsprite.Active = type != AntIcon.None;
        antsprite.Picture = type switch
        {
            AntIcon.Workers => Art.Icons.Worker,
            AntIcon.Soldiers => Art.Icons.Soldier,
            _ => antsprite.Picture,
        };
    }

    private string Worded(string text)
    {
        if (TileHasEnemy || !TileHasAIAnts)
        {
            return !TileHasEnemy && tileState == TileState.OutpostConstruction ? text : text + "\n";
        }

        if (AISoldiersOnTile > 0 && WorkersOnTile == 0)
        {
            return GetNameOfAI() + TileTexts.Fighting;
        }

        if (AISoldiersOnTile > 0 && WorkersOnTile > 0 && tileState != TileState.Discovering)
        {
            return "Your ants\n are under\nattack!";
        }

        return AIWorkersOnTile != 0 ? text + "\n" : "Contains:\n";
    }

    /// <summary>Also drops the icons, which some states would otherwise show again under a later text.</summary>
    private void HideLabel()
    {
        labelText.Text = "";
        labelAnchor.Clear();
        labelAnchor.Hide();
    }

    private void RefreshVeil() =>
        veil.Active = !shade.Active && tileState is TileState.Undiscovered or TileState.AINestrevealed or TileState.Discovering;
}
