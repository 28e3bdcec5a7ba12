global using System.Collections;
global using Quib.Contract;
global using Quib.Engine.Maths;
