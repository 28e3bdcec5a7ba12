global using System.Collections;
global using ArchetypeCommands;
global using fhw.core;
global using fhw.core.archetypes;
global using fhw.core.audio;
global using fhw.core.binding;
global using fhw.core.cache;
global using fhw.core.chat.serialization;
global using fhw.core.commands;
global using fhw.core.commerce;
global using fhw.core.commerce.messages.incoming;
global using fhw.core.config;
global using fhw.core.data;
global using fhw.core.data.async;
global using fhw.core.data.composition;
global using fhw.core.data.composition.subscription;
global using fhw.core.data.leaderboards;
global using fhw.core.data.list;
global using fhw.core.data.readonlyWrappers;
global using fhw.core.data.versionedList;
global using fhw.core.data.versionedSet;
global using fhw.core.deck;
global using fhw.core.device;
global using fhw.core.events;
global using fhw.core.eventTriggers;
global using fhw.core.eventTriggers.clientActions;
global using fhw.core.eventTriggers.clientEvents;
global using fhw.core.fui;
global using fhw.core.ids;
global using fhw.core.input;
global using fhw.core.input.click;
global using fhw.core.input.drag;
global using fhw.core.input.transforms;
global using fhw.core.json;
global using fhw.core.keshServer;
global using fhw.core.keshServer.connectors;
global using fhw.core.keshServer.messages;
global using fhw.core.keshServer.raw;
global using fhw.core.layout;
global using fhw.core.layout.itemlist;
global using fhw.core.localization;
global using fhw.core.logging;
global using fhw.core.match;
global using fhw.core.match.selection;
global using fhw.core.Model;
global using fhw.core.notifications;
global using fhw.core.property;
global using fhw.core.protobuf;
global using fhw.core.selection;
global using fhw.core.selection.selectionNodeCommands;
global using fhw.core.settings;
global using fhw.core.settings.playerPrefs;
global using fhw.core.settings.playerPrefs.definitions;
global using fhw.core.social.data;
global using fhw.core.sqlite;
global using fhw.core.subscriptions;
global using fhw.core.subscriptions.attributes;
global using fhw.core.switchboard;
global using fhw.core.ui;
global using fhw.core.ui.prompt;
global using fhw.core.util;
global using fhw.core.video;
global using fhw.core.web;
global using fhw.legacy.messages;
global using jux.account;
global using jux.app;
global using jux.avatar;
global using jux.cards;
global using jux.cards.attributes;
global using jux.cards.items;
global using jux.cards.render;
global using jux.cards.zoom;
global using jux.code.jux.gameModules;
global using jux.code.jux.gameModules.playmat;
global using jux.code.jux.gameModules.trainerChallenge.messages;
global using jux.code.jux.ui.prompt;
global using jux.collection;
global using jux.content;
global using jux.decks;
global using jux.diagnostics;
global using jux.play;
global using jux.playmat;
global using jux.preferences;
global using jux.promotions;
global using jux.quests;
global using jux.render.animation;
global using jux.render.components;
global using jux.render.pools;
global using jux.render.renderers;
global using jux.render.templates;
global using jux.render.viewports;
global using jux.rewards;
global using jux.selection.utils;
global using jux.sharedComponents.layout;
global using jux.shop;
global using jux.socialv2;
global using jux.socialv2.generators;
global using jux.text;
global using jux.theme;
global using jux.tournaments;
global using jux.trade;
global using jux.training;
global using jux.tutorial;
global using jux.ui;
global using jux.versus;
global using playmat.code.quib.common;
global using Quib.Contract;
global using Quib.Engine.Animation;
global using Quib.Engine.Assets;
global using Quib.Engine.Audio;
global using Quib.Engine.CanvasUi;
global using Quib.Engine.Hosting;
global using Quib.Engine.Input;
global using Quib.Engine.Logging;
global using Quib.Engine.Maths;
global using Quib.Engine.Particles;
global using Quib.Engine.Picking;
global using Quib.Engine.Platform;
global using Quib.Engine.Rendering;
global using Quib.Engine.Routines;
global using Quib.Engine.Scenes;
global using Quib.Engine.Timing;
global using Quib.Engine.Tweens;
global using Quib.Engine.Widgets;
global using Quib.enums;
global using EffectTemplateContext = jux.render.templates.EffectContext<
    jux.render.templates.SequenceTags,
    jux.render.templates.ZovudurFlavors
>;
global using EffectTemplateFlavorFilter = jux.render.templates.EffectFlavorFilter<jux.render.templates.ZovudurFlavors>;
global using EffectTemplateMetadata = jux.render.templates.EffectMetadata<
    jux.render.templates.SequenceTags,
    jux.render.templates.ZovudurFlavors
>;
global using EffectTemplateMetadataComparer = jux.render.templates.EffectMetadataComparer<
    jux.render.templates.SequenceTags,
    jux.render.templates.ZovudurFlavors
>;
global using FlavoredEffectTemplateContext = jux.render.templates.EffectContext<
    jux.render.templates.JuxSequenceTags,
    jux.render.templates.ZovudurFlavors
>;
global using FlavoredEffectTemplateFlavorFilter = jux.render.templates.EffectFlavorFilter<jux.render.templates.ZovudurFlavors>;
global using FlavoredEffectTemplateMetadata = jux.render.templates.EffectMetadata<
    jux.render.templates.JuxSequenceTags,
    jux.render.templates.ZovudurFlavors
>;
global using FlavoredEffectTemplateMetadataComparer = jux.render.templates.EffectMetadataComparer<
    jux.render.templates.JuxSequenceTags,
    jux.render.templates.ZovudurFlavors
>;
global using GameModelConstants = fhw.core.data.ModelNames;
global using JuxZovudurFlavors = jux.render.templates.ZovudurFlavors;
global using NinePointAnchor = Quib.Engine.Maths.TextAnchor;
global using NineWayAnchor = Quib.Engine.Maths.TextAnchor;
