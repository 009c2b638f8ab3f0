using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>
/// The colours of one customer look: skin, hair, the main garment, a second garment or headwear, an accent
/// (tie, straps, scarf...), the trousers and the eyes. <see cref="Variant"/> (0 to 2) picks the look's accessories.
/// </summary>
internal sealed record CustomerLook(Tone Skin, Tone Hair, Tone Main, Tone Second, Tone Accent, Tone Trousers, SKColor Eyes, int Variant);
