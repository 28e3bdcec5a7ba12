global using System.Collections;
global using Quib.Engine.Maths;
