global using Quib.Content.Cards;
global using Quib.Content.Products;
global using Quib.Contract;
global using Quib.enums;
global using SkiaSharp;
