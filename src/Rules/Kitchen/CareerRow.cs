namespace PattyRush.Rules;

/// <summary>
/// One row of the career ladder: from level <see cref="FromLevel"/> on (until the next row), a burger has at
/// most <see cref="Layers"/> layers, <see cref="Ingredients"/> ingredient buttons and <see cref="SideFoods"/>
/// side-food buttons are open, the first <see cref="CustomerKinds"/> customer kinds come, and
/// <see cref="Opens"/> opens (and stays open at every later level).
/// </summary>
public sealed record CareerRow(int FromLevel, int Layers, int Ingredients, int CustomerKinds, int SideFoods, CareerUnlocks Opens);
