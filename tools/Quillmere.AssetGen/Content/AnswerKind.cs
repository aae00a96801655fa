namespace Quillmere.AssetGen.Content;

/// <summary>
/// What an answer names. The four answers of a question are all of one kind, so none can be ruled out
/// (or picked) on its kind alone: four characters, four colours, four places.
/// </summary>
public enum AnswerKind
{
    Character,
    Animal,
    Bug,
    Colour,
    Place,
    Food,
    Hat,
    Clothing,
    Item,
    Instrument,
    Sky,
    Number,
    Plant,
    Toy,
    Time,
    Drink,
    Look,
    Shape,
    Hair,
    Vehicle,
    Sound,
    Material,
    Body,
}
